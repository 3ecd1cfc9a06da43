using Sandrake.Utility;
using Sandrake.Web;

namespace Sandrake.Assets;

/// <summary>
/// Downloads one file into a cache entry: the file is saved under the entry path, named by its content type,
/// and described by a metadata file; a failed download leaves no entry behind.
/// </summary>
public sealed class AssetFileDownloadRequest : IAssetFileDownloadRequest
{
    readonly FileDownloadRequest download;
    readonly uint version;
    readonly string metadataFile;
    string savePath;
    // Set on the download's thread before its success is raised on the main thread.
    string extension = "";
    Exception? metadataFailure;
    bool started;
    Action<IAssetFileDownloadRequest>? succeeded;
    Action<IAssetFileDownloadRequest>? failed;

    /// <param name="savePath">The entry path, relative to the persistent data folder, without extension.</param>
    public AssetFileDownloadRequest(string fileUrl, string savePath, uint version, int timeout)
    {
        this.savePath = savePath;
        this.version = version;
        download = new FileDownloadRequest(fileUrl, Cache.GetAbsolutePath(savePath), TargetDirectory.Global, timeout)
        {
            DispatchEventsInMainThread = true,
            OverwriteIfExists = true,
            Finishing = SaveMetadata,
        };
        metadataFile = Cache.GetAbsolutePath(Cache.GetMetadataPath(savePath));
    }

    /// <summary>The underlying download, for listeners that must run before this request's own completion.</summary>
    public FileDownloadRequest Download => download;

    public bool IsDone { get; private set; }

    public bool IsSuccessful { get; private set; }

    public int StatusCode { get; set; }

    public string Error => download.Error ?? "";

    public string FileUrl => download.fileUrl;

    public string DestinationPath => Cache.GetAbsolutePath(savePath);

    public string? DownloadedFileLocation { get; private set; }

    public void StartDownload() => StartDownload(null, null, null);

    public void StartDownload(Action<float>? progress, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest>? failed)
    {
        if (IsDone)
        {
            Log.Error("The download process has already been finalized.");
            return;
        }
        if (started)
        {
            Log.Error("The download process has already been started");
            return;
        }
        started = true;
        if (progress is not null) download.DownloadProgressChangedTo += progress;
        this.succeeded = succeeded;
        this.failed = failed;
        download.Succeded += OnSucceeded;
        download.Failed += OnFailed;
        download.StartDownload();
    }

    public void CancelDownload() => download.CancelDownload();

    /// <summary>Finishes a request that needs no download, as when the cache already holds the file.</summary>
    public void Finish(bool success)
    {
        IsDone = true;
        IsSuccessful = success;
        StatusCode = MapStatus(download.StatusCode);
        if (success) DownloadedFileLocation ??= savePath;
    }

    /// <summary>The extension a downloaded file gets for its "Content-Type", compared whole.</summary>
    public static string ExtensionFor(string? contentType) => contentType switch
    {
        "video/mp4" => ".mp4",
        "text/html" => ".html",
        "image/png" => ".png",
        "image/gif" => ".gif",
        "image/jpg" or "image/jpeg" => ".jpg",
        _ => "",
    };

    public static int MapStatus(FileDownloaderStatusCode code) => code switch
    {
        FileDownloaderStatusCode.Success => AssetsRequestStatusCode.Success,
        FileDownloaderStatusCode.FileSaveFailed or FileDownloaderStatusCode.FileAlreadyExist => AssetsRequestStatusCode.ResourceSaveFailed,
        FileDownloaderStatusCode.NoSpaceOnDisk => AssetsRequestStatusCode.NoSpaceOnDisk,
        FileDownloaderStatusCode.BadWebRequest => AssetsRequestStatusCode.BadWebRequest,
        FileDownloaderStatusCode.WebRequestCanceled => AssetsRequestStatusCode.WebRequestCanceled,
        FileDownloaderStatusCode.ServerError => AssetsRequestStatusCode.ServerError,
        _ => AssetsRequestStatusCode.UnknownError,
    };

    /// <summary>
    /// Names the content by its type and describes it, on the download's thread: the content goes in first and its
    /// metadata, whole, last, so a reader meanwhile finds either no entry or a complete one.
    /// </summary>
    void SaveMetadata()
    {
        var contentType = ContentTypeOf(download);
        extension = ExtensionFor(contentType);
        try
        {
            // A re-download replaces the older content file rather than leaving it beside the new one.
            if (extension.Length > 0 && File.Exists(download.destinationPath))
                File.Move(download.destinationPath, download.destinationPath + extension, overwrite: true);
            Cache.WriteMetadataFile(metadataFile, download.destinationPath + extension, new AssetMetadata { fileVersion = version, mimeType = contentType, fileExtension = extension });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            metadataFailure = exception;
        }
    }

    void OnSucceeded()
    {
        if (metadataFailure is { } exception)
        {
            Log.Error($"Could not create meta file for asset '{savePath}' in version '{version}'. The file might be corrupted. {exception.Message}");
            Cache.Delete(savePath, removeEmptyFolders: true);
            TryDelete(savePath);
            TryDelete(savePath + extension);
            Finish(false);
            StatusCode = AssetsRequestStatusCode.ResourceSaveFailed;
            failed?.Invoke(this);
            return;
        }
        savePath += extension;
        DownloadedFileLocation = savePath;
        Finish(true);
        succeeded?.Invoke(this);
    }

    void OnFailed()
    {
        Cache.Delete(savePath, removeEmptyFolders: true);
        Finish(false);
        failed?.Invoke(this);
    }

    /// <summary>The "Content-Type" header exactly as the server sent it, or null.</summary>
    static string? ContentTypeOf(FileDownloadRequest download) =>
        download.ContentHeaders is { } headers && headers.NonValidated.TryGetValues("Content-Type", out var values) ? values.ToString() : null;

    static void TryDelete(string relativePath)
    {
        var path = Cache.GetAbsolutePath(relativePath);
        if (File.Exists(path)) File.Delete(path);
    }
}
