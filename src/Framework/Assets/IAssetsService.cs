/*
 * Contract for fetching remote files into a cache and turning them into engine objects. Resources
 * are addressed by name and optional variant, temporary ones by URL, with a caller-supplied
 * version for downloads, loads and up-to-date checks. The download methods report only through
 * callbacks, while the load methods also return a request that can be polled or cancelled.
 */
namespace Sandrake.Assets;

/// <summary>Files fetched from web servers into the cache, and loaded from it as textures or asset bundles.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/assetsServiceType", "Sandrake.Assets.AssetsService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAssetsService : ICoreService
{
    void AddDefaultVariant(string variantIdentifier);

    List<string> GetDefaultVariants();

    bool IsDownloadingResource(string resource, string? variant = null);

    /// <summary>
    /// Null is a possible answer, so check the result before reading its state.
    /// </summary>
    IAssetRequest? GetCurrentDownloadRequest(string resource, string? variant = null);

    void CancelDownload(string resource, string? variant = null);

    bool IsResourceUpToDate(string resource, string? variant = null);

    void DeleteCachedResource(string resource, string? variant = null);

    /// <summary>
    /// The failed callback may be handed null, so a handler must check the request before reading
    /// its Error or StatusCode.
    /// </summary>
    void DownloadResource(string resource, string? variant = null, Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null, Action<IAssetFileDownloadRequest?>? failed = null);

    void DownloadTemporaryResource(string url, uint version, Action<float>? progress,
        Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed);

    bool IsTemporaryResourceUpToDate(string url, uint version);

    void DeleteTemporaryResource(string url);

    string GetCachedResourcePath(string resource, string? variant = null);

    /// <summary>
    /// Unlike GetCachedResourcePath this may return null, so check the path before opening the
    /// file.
    /// </summary>
    string? GetCachedTemporaryResourcePath(string url);

    ITextureRequest LoadTexture(string resource, string? variant = null, Action<ITextureRequest>? finished = null, Action<ITextureRequest>? progress = null);

    ITextureRequest LoadTemporaryTexture(string url, uint version, Action<ITextureRequest>? finished = null, Action<ITextureRequest>? progress = null);

    bool IsBundleUpToDate(string resource, string? variant = null);

    IBundleRequest LoadBundle(string resource, string? variant = null, Action<IBundleRequest>? finished = null, Action<IBundleRequest>? progress = null);

    IBundleRequest LoadTemporaryBundle(string url, uint version, Action<IBundleRequest>? finished = null, Action<IBundleRequest>? progress = null);

    void DeleteCachedBundle(string resource, string? variant = null);

    void DownloadBundle(string resource, string? variant = null, Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null, Action<IAssetFileDownloadRequest?>? failed = null);
}
