/*
 * Sorts an ad unit's waterfall entries into one AdQueue per placement and answers ad lookups from
 * those queues. SetWaterfallsData has to run first, since lookups find nothing until it has set
 * IsAvailable. A lookup leaves the ad it returns in place; AdvanceQueue moves past it and
 * prefetches another. PrewarmAgain restarts prefetching in the queues that hold an ad whose
 * download failed.
 */
namespace Sandrake.CrossPromo;

/// <summary>The queue logic every unit controller shares: one queue per placement, rebuilt from each waterfall.</summary>
public abstract class AdUnitControllerBase : IAdUnitController
{
    protected readonly Dictionary<string, AdQueue> placementQueues = [];

    /// <summary>The service this controller belongs to.</summary>
    public CrossPromoService? Service { get; internal set; }

    public bool IsAvailable { get; private set; }

    public abstract AdUnit SupportedAdUnit { get; }

    public IReadOnlyDictionary<string, AdQueue> PlacementQueues => placementQueues;

    public virtual void Initialize() { }

    public virtual void Deinitialize() { }

    public virtual IAd? GetAdForPlacement(string placement) => null;

    public virtual void SetWaterfallsData(List<WaterfallEntry> entries)
    {
        // Checked before anything is cleared, so a controller without a service throws with its
        // old queues intact.
        var service = Service ?? throw new InvalidOperationException("The controller belongs to no cross-promotion service.");
        // Formatted twice: string.Format fills in the unit and turns {{0}} into {0}, which then
        // takes the entry count.
        Log.InfoFormat(string.Format("[CP] Received waterfalls for {0}. Entries: {{0}}", SupportedAdUnit), entries.Count);
        placementQueues.Clear();
        foreach (var entry in entries)
        {
            if (!placementQueues.TryGetValue(entry.targetPlacement, out var queue))
                placementQueues[entry.targetPlacement] = queue = new AdQueue(entry.targetPlacement, service);
            // An entry without a "video" asset is still queued, but the lookups here require a
            // content address and so pass over it.
            queue.Add(new AdData
            {
                internalIdentifier = entry.internalId,
                name = entry.displayName,
                remoteHostAssetUrl = entry.hostAssetUrl,
                remoteContentAssetUrl = entry.contentAssetsUrl.GetValueOrDefault("video") ?? "",
                impressionUrl = entry.impressionUrl,
                clickUrl = entry.clickUrl,
                creationId = entry.creationId,
                mediaType = entry.mediaType,
            });
        }
        Log.InfoFormat("[CP] Finished setting waterfalls data for {0}", SupportedAdUnit);
        var advance = AdsDownloadedInAdvance(service);
        // Runs after all entries are added, because a queue prewarms no more ads than it holds at
        // that moment.
        foreach (var queue in placementQueues.Values.ToList()) queue.StartDownloadingAssets(advance);
        IsAvailable = true;
    }

    int AdsDownloadedInAdvance(CrossPromoService service) => service.GetAdUnitConfiguration(SupportedAdUnit)?.adsDownloadedInAdvance ?? 1;

    /// <summary>The queues that waited for a file that failed prewarm again, and so move on to their next ads.</summary>
    internal void PrewarmAgain(AssetRequest failed)
    {
        if (Service is not { } service) return;
        var advance = AdsDownloadedInAdvance(service);
        foreach (var queue in placementQueues.Values.ToList())
            if (queue.Ads.Any(failed.elements.Contains)) queue.StartDownloadingAssets(advance);
    }

    /// <summary>
    /// Not a pure query: the check runs the queue's real lookup, which can move its index. A host
    /// page is optional here, but one that is named must have been downloaded.
    /// </summary>
    public bool IsAdAvailableForPlacement(string placement) =>
        IsAvailable && placementQueues.TryGetValue(placement, out var queue) && queue.IsNextAdAvailable(false, true);

    public void AdvanceQueue(string placement)
    {
        if (string.IsNullOrEmpty(placement))
        {
            Exceptions.Throw(new ArgumentNullException(nameof(placement)));
            return;
        }
        if (placementQueues.TryGetValue(placement, out var queue)) queue.Advance();
    }

    /// <summary>The next ready element of the placement, or none when the controller has nothing for it.</summary>
    protected AdData? NextReady(string placement, bool requireHost)
    {
        // With requireHost set, ads that name no host page are passed over too.
        if (!IsAvailable || !placementQueues.TryGetValue(placement, out var queue)) return null;
        return queue.GetNextReadyQueueElement(requireHost, true);
    }

    protected static DisplayedAdInfo InfoOf(AdData ad, string placement) =>
        new(placement, ad.creationId, ad.internalIdentifier, ad.name, ad.clickUrl, ad.impressionUrl, ad.mediaType);
}
