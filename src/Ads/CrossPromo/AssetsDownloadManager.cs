using Nuzzleby.Engine.Graphics;
using Sandrake.Assets;
using Sandrake.Utility;

namespace Sandrake.CrossPromo;

/// <summary>
/// Fetches creatives and host pages through the assets service's temporary cache, a bounded number at a time,
/// lowest priority value first; each file is fetched once for every ad that waits for it.
/// </summary>
public sealed class AssetsDownloadManager
{
    readonly Lock requestLock = new();
    readonly Dictionary<string, AssetRequest> requests = [];
    readonly WaitingQueue<AssetRequest> queue = new();
    int activeDownloads;

    public int MaximumActiveDownloads { get; set; } = 3;

    /// <summary>
    /// A file failed for good: the queues whose ads waited for it walk again, or an ad that can never show would
    /// hold their prefetch for the rest of the run.
    /// </summary>
    public event Action<AssetRequest>? Failed;

    public int ActiveDownloads => activeDownloads;

    public IReadOnlyDictionary<string, AssetRequest> Requests => requests;

    /// <summary>The priority of a waiting request for the URL, or none when it does not wait.</summary>
    public float? WaitingPriority(string remoteUrl) =>
        requests.TryGetValue(remoteUrl, out var request) ? queue.PriorityOf(request) : null;

    public bool IsQueued(string remoteUrl)
    {
        lock (requestLock) return requests.TryGetValue(remoteUrl, out var request) && queue.Contains(request);
    }

    /// <summary>Whether the URL's download failed, so that ads waiting for it can never become ready in this run.</summary>
    public bool HasFailed(string remoteUrl)
    {
        lock (requestLock) return requests.TryGetValue(remoteUrl, out var request) && request.hasFailed;
    }

    public void QueueAssetDownload(string remoteUrl, bool isContent, AdData ad, int priority)
    {
        lock (requestLock)
        {
            if (requests.TryGetValue(remoteUrl, out var request))
            {
                request.elements.Add(ad);
                if (!string.IsNullOrEmpty(request.localUrl)) SetLocalPath(ad, isContent, request.localUrl);
                else if (!request.isBeingDownloaded && queue.PriorityOf(request) is { } current)
                    queue.UpdatePriority(request, Math.Min(current * 0.5f, priority * 0.5f));
            }
            else
            {
                request = new AssetRequest(remoteUrl, isContent);
                request.elements.Add(ad);
                requests[remoteUrl] = request;
                queue.Enqueue(request, priority);
            }
            ProcessNextQueueElement();
        }
    }

    void ProcessNextQueueElement()
    {
        if (activeDownloads >= MaximumActiveDownloads || queue.Count == 0) return;
        activeDownloads++;
        var request = queue.TryDequeue()!;
        request.isBeingDownloaded = true;
        Core.GetService<IAssetsService>()?.DownloadTemporaryResource(request.remoteUrl, 1, null, OnContentAssetDownloadSucceeded, OnContentAssetDownloadFailed);
    }

    void OnContentAssetDownloadSucceeded(IAssetFileDownloadRequest download)
    {
        Log.InfoFormat("[CP] Received asset {0} {1}", download.FileUrl, download.DestinationPath);
        bool isContent;
        lock (requestLock) isContent = requests.TryGetValue(download.FileUrl, out var waiting) && waiting.isContent;
        if (!isContent)
        {
            Take(download, whole: true);
            return;
        }
        // Decoding a creative to check it takes many frames' time: a worker does it, and the answer is taken on the
        // main thread. The download counts as active until then.
        Task.Run(() => AnimatedPicture.Load(download.DestinationPath) is not null).ContinueWith(
            check => ThreadUtility.ExecuteOnMainThread(() => Take(download, check.IsCompletedSuccessfully && check.Result)),
            TaskScheduler.Default);
    }

    void Take(IAssetFileDownloadRequest download, bool whole)
    {
        AssetRequest? failed = null;
        lock (requestLock)
        {
            if (!requests.TryGetValue(download.FileUrl, out var request)) Log.WarningFormat("[CP] Could not find matching request for url {0}", download.FileUrl);
            else if (request.isContent && !whole)
            {
                // A creative that is cut short or no picture at all would show nothing: its ads never become ready,
                // and the cached copy goes so that the next run fetches it afresh.
                Log.ErrorFormat("[CP] Downloaded asset {0} is not a whole picture; its ads will not be shown.", download.FileUrl);
                request.hasFailed = true;
                Core.GetService<IAssetsService>()?.DeleteTemporaryResource(download.FileUrl);
                failed = request;
            }
            else
            {
                request.localUrl = download.DestinationPath;
                foreach (var ad in request.elements) SetLocalPath(ad, request.isContent, request.localUrl);
            }
        }
        activeDownloads--;
        ProcessNextQueueElement();
        if (failed is not null) ReportFailed(failed);
    }

    void OnContentAssetDownloadFailed(IAssetFileDownloadRequest? download)
    {
        activeDownloads--;
        AssetRequest? failed = null;
        lock (requestLock)
        {
            if (download is not null && requests.TryGetValue(download.FileUrl, out var request))
            {
                request.hasFailed = true;
                failed = request;
            }
        }
        Log.ErrorFormat("[CP] Could not download asset {0}", download?.FileUrl);
        if (!string.IsNullOrEmpty(download?.Error)) Log.InfoFormat("[CP] Download error: {0}", download.Error);
        ProcessNextQueueElement();
        if (failed is not null) ReportFailed(failed);
    }

    // A download may fail inside the request that started it, under the queue's and the manager's locks; the
    // queues walk again afterwards, from the main thread's queue.
    void ReportFailed(AssetRequest failed)
    {
        if (Sandrake.Engine.Application.World is { } world) world.MainThread.Enqueue(() => Failed?.Invoke(failed));
        else Failed?.Invoke(failed);
    }

    static void SetLocalPath(AdData ad, bool isContent, string path)
    {
        if (isContent) ad.localContentAssetUrl = path;
        else ad.localHostAssetUrl = path;
    }

    /// <summary>Empties the waiting queue; running downloads finish.</summary>
    public void StopAllDownloads() => queue.Clear();
}
