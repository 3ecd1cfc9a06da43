/*
 * Names how a download ended and turns that ending into a fixed English text. FileDownloadRequest
 * stores the code when a request ends and takes its timeout message from here, while its other
 * failures bring their own wording.
 */
namespace Sandrake.Web;

/// <summary>How a file download ended.</summary>
public enum FileDownloaderStatusCode
{
    /// <summary>
    /// As zero, this is also what a request's StatusCode holds before it ends, so check Completed
    /// first.
    /// </summary>
    Success = 0,
    UnknownError = 1,
    Timeout = 2,
    FileSaveFailed = 100,
    NoSpaceOnDisk = 101,
    FileAlreadyExist = 102,
    BadWebRequest = 400,
    WebRequestCanceled = 401,
    ServerError = 500,
}

/// <summary>The messages of the download status codes.</summary>
public static class FileDownloaderStatusCodeMessages
{
    /// <summary>
    /// UnknownError and undefined numbers, such as a cast 7, reach the last arm instead of
    /// throwing.
    /// </summary>
    public static string Message(this FileDownloaderStatusCode code) => code switch
    {
        FileDownloaderStatusCode.Success => "File has been successfully downloaded.",
        FileDownloaderStatusCode.Timeout => "Request timed out.",
        FileDownloaderStatusCode.FileSaveFailed => "Unknown error while saving file on disk.",
        FileDownloaderStatusCode.NoSpaceOnDisk => "Not enough space on disk to save file.",
        FileDownloaderStatusCode.FileAlreadyExist => "Destination target file exists. Set OverwriteIfExists to true, if you want to enable file overwrites",
        FileDownloaderStatusCode.BadWebRequest => "Invalid web request.",
        FileDownloaderStatusCode.WebRequestCanceled => "Web request has been cancelled.",
        FileDownloaderStatusCode.ServerError => "Unknown server error.",
        _ => "Unknown file downloading error.",
    };
}
