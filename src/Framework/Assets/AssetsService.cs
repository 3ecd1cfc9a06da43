/*
 * Turns a configured resource or a plain URL into a file on disk, and on request into a loaded
 * texture or bundle. Find resolves names to a variant and its cache entry, and LoadConfigured then
 * tries the shipped copy, the old cache layout, the current entry and last the server. A variant's
 * DownloadRequest is the shared state: while it is set, a second download of that variant is
 * refused and CancelDownload can reach the first. Temporary URLs skip Find and are keyed by the
 * URL alone. Initialize has to run first, because Find knows only the resources of the node it
 * reads.
 */
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Storage;
using Sandrake.Utility;

namespace Sandrake.Assets;

/// <summary>
/// Downloads configured resources and temporary URLs into the file cache and loads them as textures or asset
/// bundles. Everything runs on the main thread; downloads report back to it.
/// </summary>
[RequiredServices(new string[0])]
public sealed class AssetsService : CoreService, IAssetsService
{
    /// <summary>
    /// Used only as a set of accepted identifiers: Find walks the resource's variants in
    /// configuration order, so the order of additions here doesn't matter.
    /// </summary>
    readonly List<string> defaultVariants = [];
    AssetsConfigNode node = new();

    protected override void Initialize()
    {
        node = Core.Config?.GetDeserializedPropertyTree<AssetsConfigNode>("CoreAssets") ?? new AssetsConfigNode();
        // Default variants added before this point are dropped, so AddDefaultVariant belongs after
        // initialization.
        defaultVariants.Clear();
        var claimed = new List<string>();
        foreach (var resource in node.resources)
        {
            // Claims the same entry paths that Find can return: one per variant, or the default
            // variant's when there are none. A resource with variants never uses its
            // defaultVariant, so that path isn't claimed. If the two rules drift apart, the
            // clean-up gets a wrong list of entries in use.
            if (resource.HasVariants) claimed.AddRange(resource.variants.Select(v => AssetsUtility.GetEntryPath(resource.identifier, v.identifier)));
            else claimed.Add(AssetsUtility.GetEntryPath(resource.identifier, resource.defaultVariant.identifier));
        }
        Cache.CleanUp(claimed, node.Retention);
    }

    protected override void Deinitialize()
    {
        defaultVariants.Clear();
        // Requests hang on the variants of the current node, so they are cancelled before the node
        // is replaced. Afterwards the empty node makes Find throw for any name until the next
        // Initialize.
        foreach (var resource in node.resources)
        {
            var variants = resource.HasVariants ? resource.variants : [resource.defaultVariant];
            foreach (var variant in variants)
                if (variant.DownloadRequest is { } request) request.CancelDownload();
        }
        node = new AssetsConfigNode();
    }

    public void AddDefaultVariant(string variantIdentifier) => defaultVariants.Add(variantIdentifier);

    /// <summary>
    /// Hands out the live list, so a caller that changes it changes which variants Find picks.
    /// </summary>
    public List<string> GetDefaultVariants() => defaultVariants;

    public bool IsDownloadingResource(string resource, string? variant = null) => Find(resource, variant).Variant.IsDownloading;

    public IAssetRequest? GetCurrentDownloadRequest(string resource, string? variant = null) => Find(resource, variant).Variant.DownloadRequest;

    public void CancelDownload(string resource, string? variant = null)
    {
        var found = Find(resource, variant);
        if (found.Variant.DownloadRequest is not { } request)
        {
            Log.Warning(variant is null
                ? $"There is no asset download request being active for the resource: {resource}."
                : $"There is no asset download request being active for the resource: {resource} with variant {variant}.");
            return;
        }
        // A request that is already loading is left to finish. Cancelling doesn't clear the
        // variant's DownloadRequest; the download's own ending does, so IsDownloadingResource can
        // still be true right after this call.
        if (request.State == AssetRequestState.Downloading) request.CancelDownload();
    }

    public bool IsResourceUpToDate(string resource, string? variant = null)
    {
        var found = Find(resource, variant);
        return IsShippedCopyUpToDate(found.Variant) || Cache.IsUpToDate(found.EntryPath, found.Variant.requiredVersion);
    }

    /// <summary>
    /// Removes only the cache entry; a shipped copy that is new enough still makes
    /// IsResourceUpToDate true.
    /// </summary>
    public void DeleteCachedResource(string resource, string? variant = null) => Cache.Delete(Find(resource, variant).EntryPath, removeEmptyFolders: true);

    public void DownloadResource(string resource, string? variant = null, Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null, Action<IAssetFileDownloadRequest?>? failed = null)
    {
        var found = Find(resource, variant);
        // The URL is built before the cache is looked at, so this method throws without a server
        // address even when the resource is already up to date.
        var url = UrlOf(found.Variant);
        var version = found.Variant.requiredVersion;
        var oldPath = AssetsUtility.GetOldLayoutEntryPath(found.Variant.serverRelativePath);
        // An entry in the old layout is moved only when nothing current exists. The check below is
        // then made afresh, so a moved entry counts as up to date and no download starts.
        if (!IsResourceUpToDate(resource, variant) && Cache.IsUpToDate(oldPath, version))
        {
            Log.Info($"Moving resource \"{resource}\"{Describe(variant)} to the new path...");
            Cache.Move(oldPath, found.EntryPath);
        }
        if (IsResourceUpToDate(resource, variant))
        {
            // Nothing is downloaded with this request; it only carries the result. It gets the
            // content path and not the entry path because Finish(true) reports its save path as
            // DownloadedFileLocation.
            var done = new AssetFileDownloadRequest(url, Cache.GetContentPath(found.EntryPath), version, node.timeout);
            progress?.Invoke(1);
            done.Finish(true);
            succeeded?.Invoke(done);
            return;
        }
        if (found.Variant.IsDownloading)
        {
            var refused = new AssetFileDownloadRequest(url, found.EntryPath, version, node.timeout);
            // Finish sets StatusCode from a download that never ran, so the refusal's own code has
            // to be written after it.
            refused.Finish(false);
            // A refusal that read as status 0 would look like a success to a caller checking the code.
            refused.StatusCode = AssetsRequestStatusCode.AlreadyDownloading;
            progress?.Invoke(1);
            failed?.Invoke(refused);
            return;
        }
        var request = new AssetRequest { State = AssetRequestState.Downloading };
        var download = new AssetFileDownloadRequest(url, found.EntryPath, version, node.timeout);
        request.FileDownloadRequest = download;
        // Set before the download starts, so that from here on a second call is refused and
        // CancelDownload finds the request.
        found.Variant.DownloadRequest = request;
        // These run before the download request's own completion, so the asset request is finished first.
        download.Download.DownloadProgressChangedTo += value => request.Progress = value;
        // Handlers run in the order they were added, and StartDownload adds its own after these.
        // By the time the caller's succeeded or failed runs, the variant is free again, so a retry
        // from inside that callback isn't refused as already downloading.
        download.Download.Succeded += () =>
        {
            found.Variant.DownloadRequest = null;
            // A cancelled request was finished by its cancel; the download's own ending must not finish it again.
            if (request.IsDone) return;
            request.StatusCode = AssetsRequestStatusCode.Success;
            request.Finish(true);
            request.State = AssetRequestState.Idle;
        };
        download.Download.Failed += () =>
        {
            found.Variant.DownloadRequest = null;
            if (request.IsDone) return;
            request.Error = download.Error;
            // Mapped from the inner download because the outer request sets its StatusCode in its
            // own failure handler, which runs after this one.
            request.StatusCode = AssetFileDownloadRequest.MapStatus(download.Download.StatusCode);
            request.State = AssetRequestState.Idle;
            request.Finish(false);
        };
        Log.Info($"Downloading resource \"{resource}\"{Describe(variant)} from remote server...");
        download.StartDownload(progress, succeeded, failed);
    }

    public void DownloadTemporaryResource(string url, uint version, Action<float>? progress,
        Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Error($"Invalid url `{url}`.");
            progress?.Invoke(1);
            // There is no request to report for an empty URL, so a failed handler must accept
            // null.
            failed?.Invoke(null);
            return;
        }
        if (Cache.IsTemporaryUpToDate(url, version, out var contentPath))
        {
            progress?.Invoke(1);
            var done = new AssetFileDownloadRequest(url, contentPath, version, node.timeout);
            done.Finish(true);
            succeeded?.Invoke(done);
            return;
        }
        Log.Info($"Downloading resource \"{url}\" from remote server...");
        // No variant records this download, so IsDownloadingResource and CancelDownload don't know
        // of it, and a second call for the same URL isn't refused with AlreadyDownloading.
        var download = new AssetFileDownloadRequest(url, AssetsUtility.GetTemporaryEntryPath(url), version, node.timeout);
        download.StartDownload(progress, succeeded, failed);
    }

    public bool IsTemporaryResourceUpToDate(string url, uint version) => Cache.IsTemporaryUpToDate(url, version, out _);

    public void DeleteTemporaryResource(string url) => Cache.Delete(AssetsUtility.GetTemporaryEntryPath(url), removeEmptyFolders: true);

    /// <summary>
    /// Builds the path without checking that the entry exists, unlike
    /// GetCachedTemporaryResourcePath, which returns null when the entry has no metadata.
    /// </summary>
    public string GetCachedResourcePath(string resource, string? variant = null) =>
        Cache.GetAbsolutePath(Cache.GetContentPath(Find(resource, variant).EntryPath));

    public string? GetCachedTemporaryResourcePath(string url)
    {
        var entry = AssetsUtility.GetTemporaryEntryPath(url);
        return Cache.ReadMetadata(entry) is null ? null : Cache.GetAbsolutePath(Cache.GetContentPath(entry));
    }

    public ITextureRequest LoadTexture(string resource, string? variant = null, Action<ITextureRequest>? finished = null, Action<ITextureRequest>? progress = null)
    {
        var request = new TextureRequest();
        // Handlers are attached before the load because a shipped or cached texture is read at
        // once: Finish then runs inside LoadConfigured, before the caller has the returned
        // request.
        if (finished is not null) request.Finished += finished;
        if (progress is not null) request.ProgressUpdated += progress;
        LoadConfigured(request, resource, variant);
        return request;
    }

    public ITextureRequest LoadTemporaryTexture(string url, uint version, Action<ITextureRequest>? finished = null, Action<ITextureRequest>? progress = null)
    {
        var request = new TextureRequest();
        if (finished is not null) request.Finished += finished;
        if (progress is not null) request.ProgressUpdated += progress;
        LoadTemporary(request, url, version);
        return request;
    }

    public bool IsBundleUpToDate(string resource, string? variant = null) => IsResourceUpToDate(resource, variant);

    public IBundleRequest LoadBundle(string resource, string? variant = null, Action<IBundleRequest>? finished = null, Action<IBundleRequest>? progress = null)
    {
        var request = new BundleRequest();
        if (finished is not null) request.Finished += finished;
        if (progress is not null) request.ProgressUpdated += progress;
        var found = Find(resource, variant);
        // A bundle already in memory under this resourceName is reused as it is, with no look at
        // its version, the cache or the server. A variant with an empty resourceName skips this
        // and takes the normal path.
        if (found.Variant.resourceName.Length > 0 && AssetBundle.FindLoaded(found.Variant.resourceName) is { } loaded)
        {
            Log.Info($"Loading asset bundle \"{found.Variant.resourceName}\" from memory...");
            request.Bundle = loaded;
            request.StatusCode = AssetsRequestStatusCode.Success;
            request.Finish(true);
            return request;
        }
        LoadConfigured(request, resource, variant);
        return request;
    }

    public IBundleRequest LoadTemporaryBundle(string url, uint version, Action<IBundleRequest>? finished = null, Action<IBundleRequest>? progress = null)
    {
        var request = new BundleRequest();
        if (finished is not null) request.Finished += finished;
        if (progress is not null) request.ProgressUpdated += progress;
        LoadTemporary(request, url, version);
        return request;
    }

    public void DeleteCachedBundle(string resource, string? variant = null) => DeleteCachedResource(resource, variant);

    public void DownloadBundle(string resource, string? variant = null, Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null, Action<IAssetFileDownloadRequest?>? failed = null) =>
        DownloadResource(resource, variant, progress, succeeded, failed);

    /// <summary>
    /// Ends in one of three ways: the file is loaded, a download is started that loads it later, or
    /// the request is finished as failed because the variant is already being downloaded.
    /// </summary>
    void LoadConfigured(AssetRequest request, string resource, string? variant)
    {
        var found = Find(resource, variant);
        var described = Describe(variant);
        if (IsShippedCopyUpToDate(found.Variant))
        {
            // With version 2 required, a shipped version 3 is loaded with this warning, version 2
            // is loaded silently, and version 1 never gets here and goes on to the cache.
            if (found.Variant.versionInStreamingAssets > found.Variant.requiredVersion)
                Log.Warning($"Resource \"{resource}\"{described} version in streaming assets is higher than required. It can cause unexpected error in future updates.");
            Log.Info($"Loading resource \"{resource}\"{described} from streaming assets...");
            LoadFile(request, new FileToLoad(Path.Combine(Sandrake.Engine.Application.StreamingAssetsPath, found.Variant.streamingAssetsPath), found.Variant.requiredVersion, null));
            return;
        }
        var oldPath = AssetsUtility.GetOldLayoutEntryPath(found.Variant.serverRelativePath);
        // Checked before the current entry, so a valid old-layout copy is moved even if the new
        // path is up to date too. When both paths are equal there is nothing to move, and either
        // way the load below reads from the new path.
        if (Cache.IsUpToDate(oldPath, found.Variant.requiredVersion))
        {
            if (oldPath != found.EntryPath)
            {
                Log.Info($"Moving resource \"{resource}\"{described} to the new path...");
                Cache.Move(oldPath, found.EntryPath);
            }
        }
        else if (!Cache.IsUpToDate(found.EntryPath, found.Variant.requiredVersion))
        {
            if (found.Variant.IsDownloading)
            {
                request.StatusCode = AssetsRequestStatusCode.AlreadyDownloading;
                request.State = AssetRequestState.Idle;
                // Error must be filled before Finish(false), or Finish would replace
                // AlreadyDownloading with UnknownError.
                request.Error = "Another request is already downloading the resource variant. Check if any request is downloading the variant before starting the download. ";
                request.Finish(false);
                return;
            }
            Log.Info($"Downloading resource \"{resource}\"{described} from remote server...");
            // The server address is needed only on this branch; shipped and cached resources load
            // without one.
            DownloadAndLoad(request, found, UrlOf(found.Variant));
            return;
        }
        Log.Info($"Loading resource \"{resource}\"{described} from local cache...");
        LoadFile(request, CachedFile(found.EntryPath, found.Variant.requiredVersion));
    }

    void LoadTemporary(AssetRequest request, string url, uint version)
    {
        if (Cache.IsTemporaryUpToDate(url, version, out var contentPath))
        {
            Log.Info($"Will load resource '{url}' from local cache under path '{contentPath}'.");
            LoadFile(request, CachedFile(AssetsUtility.GetTemporaryEntryPath(url), version));
            return;
        }
        Log.Info($"Will download resource '{url}' from remote server.");
        var entry = AssetsUtility.GetTemporaryEntryPath(url);
        var download = new AssetFileDownloadRequest(url, entry, version, node.timeout);
        request.FileDownloadRequest = download;
        request.State = AssetRequestState.Downloading;
        download.StartDownload(value => request.Progress = value,
            done =>
            {
                // The file is looked up only now because its extension is chosen from the
                // response's content type, which isn't known when the download starts.
                if (!request.IsDone) LoadFile(request, CachedFile(entry, version));
            },
            failedDownload => Fail(request, failedDownload!));
    }

    void DownloadAndLoad(AssetRequest request, (AssetsResource Resource, AssetsResourceVariant Variant, string EntryPath) found, string url)
    {
        request.State = AssetRequestState.Downloading;
        // Uses the same slot as DownloadResource, so either kind of download blocks the other and
        // both can be cancelled by resource name.
        found.Variant.DownloadRequest = request;
        var download = new AssetFileDownloadRequest(url, found.EntryPath, found.Variant.requiredVersion, node.timeout);
        request.FileDownloadRequest = download;
        download.StartDownload(value => request.Progress = value,
            done =>
            {
                // A request cancelled while its download was finishing has already ended.
                if (!request.IsDone) LoadFile(request, CachedFile(found.EntryPath, found.Variant.requiredVersion));
                found.Variant.DownloadRequest = null;
            },
            failedDownload =>
            {
                found.Variant.DownloadRequest = null;
                Fail(request, failedDownload!);
            });
    }

    /// <summary>
    /// Runs as the failed callback of a download, which has by then finished itself, so its
    /// StatusCode is already mapped and can be copied as it is.
    /// </summary>
    static void Fail(AssetRequest request, IAssetFileDownloadRequest download)
    {
        // A cancelled request has already finished.
        if (request.IsDone) return;
        request.Error = download.Error;
        request.StatusCode = download.StatusCode;
        request.State = AssetRequestState.Idle;
        request.Finish(false);
    }

    /// <summary>A file to load: its absolute path, the version it must hold, and the cache entry it came from, if any.</summary>
    readonly record struct FileToLoad(string AbsolutePath, uint RequiredVersion, string? CacheEntry);

    static FileToLoad CachedFile(string entryPath, uint requiredVersion) =>
        new(Cache.GetAbsolutePath(Cache.GetContentPath(entryPath)), requiredVersion, entryPath);

    static void LoadFile(AssetRequest request, FileToLoad file)
    {
        // Leaving Downloading makes CancelDownload refuse from here on. The loader is chosen by
        // the request's runtime type, so a new kind of AssetRequest needs its own case, or it ends
        // in the exception below.
        request.State = AssetRequestState.Loading;
        switch (request)
        {
            case TextureRequest texture:
                LoadTextureFile(texture, file.AbsolutePath);
                break;
            case BundleRequest bundle:
                BundleLoading.Start(bundle, file.AbsolutePath, file.RequiredVersion, file.CacheEntry);
                break;
            default:
                request.State = AssetRequestState.Idle;
                Exceptions.Throw(new ArgumentException($"Unsupported AssetRequest type: {request.GetType().FullName}."));
                break;
        }
    }

    static void LoadTextureFile(TextureRequest request, string absolutePath)
    {
        // Reads and decodes in one go on the calling thread. A missing file and one that can't be
        // decoded both give null and so the same ResourceLoadFailed error, while an exception from
        // reading goes up to the caller.
        var texture = File.Exists(absolutePath) ? Texture.Decode(Path.GetFileName(absolutePath), File.ReadAllBytes(absolutePath)) : null;
        if (texture is null)
        {
            request.StatusCode = AssetsRequestStatusCode.ResourceLoadFailed;
            request.Error = "Requested texture cannot be loaded. Make sure it is encoded as jpg or png.";
            request.Finish(false);
            return;
        }
        Log.Info($"Loaded Texture from path {absolutePath}.");
        request.LoadedTexture = texture;
        request.StatusCode = AssetsRequestStatusCode.Success;
        request.Finish(true);
    }

    /// <summary>
    /// The version comes from the configuration and not from the file: required 3 with shipped 2
    /// gives false even if the file is there, and required 2 with shipped 2 gives true only if it
    /// exists.
    /// </summary>
    static bool IsShippedCopyUpToDate(AssetsResourceVariant variant) =>
        !string.IsNullOrEmpty(variant.streamingAssetsPath) && variant.versionInStreamingAssets >= variant.requiredVersion &&
        File.Exists(Path.Combine(Sandrake.Engine.Application.StreamingAssetsPath, variant.streamingAssetsPath));

    static string Describe(string? variant) => string.IsNullOrEmpty(variant) ? "" : $" variant \"{variant}\"";

    string UrlOf(AssetsResourceVariant variant)
    {
        // The variant's own server wins over the common one. Trimming leaves exactly one slash at
        // the join: "host/" and "/img/a.png" give "host/img/a.png".
        var server = string.IsNullOrEmpty(variant.customServerConfig?.url) ? node.serverConfig.url : variant.customServerConfig.url;
        if (string.IsNullOrEmpty(server)) throw new ArgumentException("Server url cannot be empty.");
        return server.TrimEnd('/') + "/" + variant.serverRelativePath.TrimStart('/');
    }

    (AssetsResource Resource, AssetsResourceVariant Variant, string EntryPath) Find(string resourceIdentifier, string? variantIdentifier)
    {
        // Identifiers must match exactly, case included, and the first of any duplicates wins.
        // Unknown names throw here, so callers never get a null resource or variant.
        var resource = node.resources.FirstOrDefault(r => r.identifier == resourceIdentifier)
            ?? throw new ArgumentException($"Could not find resource named \"{resourceIdentifier}\" in Assets config.");
        AssetsResourceVariant variant;
        if (variantIdentifier is not null)
        {
            // An explicit name is looked up only among variants, so naming one throws for a
            // resource that has just its defaultVariant.
            variant = resource.variants.FirstOrDefault(v => v.identifier == variantIdentifier)
                ?? throw new ArgumentException("Variant with identifier \"" + variantIdentifier + "\" does not exist in \"" + resourceIdentifier + "\" resource.");
        }
        else if (!resource.HasVariants) variant = resource.defaultVariant;
        else
        {
            // Configuration order decides: with variants "hd" then "sd" and defaults added as "sd"
            // then "hd", the result is "hd". No match throws, and defaultVariant isn't used as a
            // fallback.
            variant = resource.variants.FirstOrDefault(v => defaultVariants.Contains(v.identifier))
                ?? throw new ArgumentException("Resource with identifier \"" + resourceIdentifier + "\" contains at least one variant. None from default variants were found. Use GetVariant with variantName instead.");
        }
        return (resource, variant, AssetsUtility.GetEntryPath(resource.identifier, variant.identifier));
    }
}
