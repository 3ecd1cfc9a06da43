namespace Sandrake.Assets;

/// <summary>One file download into the asset cache.</summary>
public interface IAssetFileDownloadRequest
{
    bool IsDone { get; }

    bool IsSuccessful { get; }

    int StatusCode { get; set; }

    string Error { get; }

    /// <summary>The absolute path of the file being written, the content file once the download succeeded.</summary>
    string DestinationPath { get; }

    /// <summary>The content file's path relative to the persistent data folder, set on success.</summary>
    string? DownloadedFileLocation { get; }

    string FileUrl { get; }

    void StartDownload(Action<float>? progress, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest>? failed);

    void StartDownload();

    void CancelDownload();
}
