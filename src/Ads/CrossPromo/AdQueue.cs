namespace Sandrake.CrossPromo;

/// <summary>
/// One placement's ads in the server's order, shown round robin; ads passed over because their files were still
/// missing get the first chance once their files have arrived.
/// </summary>
public sealed class AdQueue(string placementId, CrossPromoService service)
{
    /// <summary>The priority of a prefetch request; a file asked for again while waiting halves it.</summary>
    public const int PrefetchPriority = 2;

    readonly Lock queueLock = new();
    readonly List<AdData> queue = [];
    readonly List<int> notReadyElements = [];
    int currentAdIndex;
    bool isAnyAdReady;

    public string PlacementId { get; } = placementId;

    public IReadOnlyList<AdData> Ads => queue;

    public int CurrentAdIndex => currentAdIndex;

    public IReadOnlyList<int> NotReadyElements => notReadyElements;

    public void Add(AdData ad)
    {
        lock (queueLock) queue.Add(ad);
    }

    public void StartDownloadingAssets(int adsDownloadedInAdvance)
    {
        Log.InfoFormat("[CP] Starting assets prewarm for placement {0}", PlacementId);
        int length;
        lock (queueLock) length = queue.Count;
        for (var i = 0; i < Math.Min(adsDownloadedInAdvance, length); i++) QueueNextAdForDownload();
    }

    /// <summary>Requests the missing files of the first unready ad the filter allows, from the top of the list.</summary>
    public void QueueNextAdForDownload()
    {
        var manager = service.AssetsDownloadManager;
        lock (queueLock)
        {
            foreach (var ad in queue)
            {
                if (ad.IsReady || !service.CanShowAd(ad.FilterArgs)) continue;
                // An ad whose file failed can never be shown in this run; stopping at it would starve the ads after it.
                if (manager.HasFailed(ad.remoteContentAssetUrl) || manager.HasFailed(ad.remoteHostAssetUrl)) continue;
                var requested = false;
                if (!ad.ContentAssetReady && !manager.IsQueued(ad.remoteContentAssetUrl))
                {
                    manager.QueueAssetDownload(ad.remoteContentAssetUrl, true, ad, PrefetchPriority);
                    requested = true;
                }
                if (!ad.HostAssetReady && !manager.IsQueued(ad.remoteHostAssetUrl))
                {
                    manager.QueueAssetDownload(ad.remoteHostAssetUrl, false, ad, PrefetchPriority);
                    return;
                }
                if (requested) return;
            }
        }
    }

    public bool IsNextAdAvailable(bool requireHostContent, bool requireAssetContent) =>
        GetNextReadyQueueElement(requireHostContent, requireAssetContent) is not null;

    /// <summary>The ad to show next, or none; the lookup moves the index and records ads it passes over.</summary>
    public AdData? GetNextReadyQueueElement(bool requireHostContent, bool requireAssetContent)
    {
        if (!isAnyAdReady)
        {
            lock (queueLock)
            {
                for (var i = 0; i < queue.Count && !isAnyAdReady; i++)
                    if (IsReady(i, requireHostContent, requireAssetContent, record: false)) isAnyAdReady = true;
            }
            if (!isAnyAdReady) return null;
        }
        lock (queueLock)
        {
            if (currentAdIndex >= queue.Count) currentAdIndex = 0;
            foreach (var skipped in notReadyElements)
            {
                if (!IsReady(skipped, requireHostContent, requireAssetContent, record: false)) continue;
                notReadyElements.Remove(skipped);
                return queue[skipped];
            }
            for (var step = 0; step < queue.Count; step++)
            {
                if (!notReadyElements.Contains(currentAdIndex) && IsReady(currentAdIndex, requireHostContent, requireAssetContent, record: true))
                    return queue[currentAdIndex];
                currentAdIndex = (currentAdIndex + 1) % queue.Count;
            }
            return null;
        }
    }

    bool IsReady(int index, bool requireHost, bool requireContent, bool record)
    {
        var ad = queue[index];
        if ((requireHost && string.IsNullOrEmpty(ad.remoteHostAssetUrl)) || (requireContent && string.IsNullOrEmpty(ad.remoteContentAssetUrl))) return false;
        if (!service.CanShowAd(ad.FilterArgs)) return false;
        if (ad.IsReady) return true;
        if (record && !notReadyElements.Contains(index)) notReadyElements.Add(index);
        return false;
    }

    /// <summary>Moves past the shown ad (the next lookup wraps) and prefetches the next one.</summary>
    public void Advance()
    {
        currentAdIndex++;
        QueueNextAdForDownload();
    }
}
