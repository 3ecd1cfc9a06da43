/*
 * Holds the outcome that AssetsService writes while it fetches and loads an asset, and ends either
 * through Finish or through CancelDownload, both of which set Progress to 1 and IsDone to true.
 */
namespace Sandrake.Assets;

/// <summary>The state of one asset request: Idle, then Downloading and Loading as needed, and Idle again when done.</summary>
public class AssetRequest : IAssetRequest
{
    float progress;

    public IAssetFileDownloadRequest? FileDownloadRequest { get; set; }

    public AssetRequestState State { get; set; }

    public bool IsDone { get; protected set; }

    public bool IsSuccessful { get; protected set; }

    public string Error { get; set; } = "";

    public int StatusCode { get; set; }

    public virtual float Progress
    {
        get => progress;
        set => progress = value;
    }

    public virtual void Finish(bool success)
    {
        if (success)
        {
            IsSuccessful = true;
            Log.Info("Asset request has been completed.");
        }
        else
        {
            IsSuccessful = false;
            // An empty Error counts as unknown and overwrites StatusCode with 1, so a caller that
            // wants its own code kept, such as 402, must set Error before Finish(false).
            if (string.IsNullOrEmpty(Error))
            {
                StatusCode = AssetsRequestStatusCode.UnknownError;
                Error = "Unknown texture request error.";
                Log.Error("Asset request finished with an unknown error.");
            }
            else Log.Error($"Asset request finished with an error: \"{Error}\".");
        }
        Progress = 1;
        IsDone = true;
        State = AssetRequestState.Idle;
    }

    public virtual void CancelDownload()
    {
        if (State != AssetRequestState.Downloading)
        {
            Log.Warning("Cannot cancel request which is currently not downloading file.");
            return;
        }
        FileDownloadRequest?.CancelDownload();
        // The end state is written here and not by Finish, so the code stays 499; download
        // callbacks that arrive later test IsDone and leave it alone.
        IsSuccessful = false;
        StatusCode = AssetsRequestStatusCode.ClientClosedRequest;
        Error = "Client closed the request.";
        Progress = 1;
        IsDone = true;
        State = AssetRequestState.Idle;
    }
}
