/*
 * Ties the cross-promotion parts together. Initialize reads the configuration, creates the
 * waterfall source and the click and impression targets by reflection, starts the controllers and
 * then lets the source reach them through GetAdUnitController. IsAdAvailable and GetAd pass the
 * question to the unit's controller. A click or an impression walks its own chain of targets,
 * highest priority first, until one answers true. Deinitialize takes all this down again after a
 * start that succeeded.
 */
using Sandrake.Assets;
using Sandrake.Privacy;
using Sandrake.Utility;

namespace Sandrake.CrossPromo;

/// <summary>
/// Serves the publisher's own ads for its other games: one controller per ad unit filled by the waterfall source,
/// the click and impression target chains, the ad filter and the creative downloads.
/// </summary>
[InitializeAfterServices(typeof(IConsentService))]
[RequiredServices(typeof(IAssetsService))]
public sealed class CrossPromoService : ICoreService
{
    readonly EmbeddedSquareController squareController = new();
    readonly BannerController bannerController = new();
    readonly InterstitialController interstitialController = new();
    readonly RewardedController rewardedController = new();
    readonly List<IImpressionTarget> impressionTargets = [];
    readonly List<IClickTarget> clickTargets = [];
    readonly IAdFilter filter = new LocalAdFilter();
    readonly ImpressionHandOff impressions;
    // The chain as it stood at the start, read by the workers that send impressions.
    volatile IImpressionTarget[] impressionChain = [];
    CrossPromoConfigNode? node;

    public CrossPromoService()
    {
        // Created here because a field initializer cannot refer to the instance method
        // RunImpressionChain.
        impressions = new(RunImpressionChain);
        foreach (var controller in Controllers()) controller.Service = this;
        AssetsDownloadManager.Failed += request =>
        {
            foreach (var controller in Controllers()) controller.PrewarmAgain(request);
        };
    }

    public bool IsInitialized { get; private set; }

    public IWaterfallsSource? WaterfallsSource { get; private set; }

    public AssetsDownloadManager AssetsDownloadManager { get; } = new();

    /// <summary>The configuration node held from the start to the stop.</summary>
    public CrossPromoConfigNode? Configuration => node;

    public void Initialize()
    {
        // Without a stored node the defaults apply. Their waterfallsSource is empty, so the start
        // then ends at the check below and IsInitialized stays false.
        node = Core.Config?.GetDeserializedPropertyTree<CrossPromoConfigNode>(CrossPromoConfigNode.NodeKey) ?? new CrossPromoConfigNode();
        AssetsDownloadManager.MaximumActiveDownloads = node.maximumConcurrentDownloads;
        if (string.IsNullOrEmpty(node.waterfallsSource))
        {
            Log.Error("Could not initialize Cross Promo service. The waterfall source is not set!");
            return;
        }
        if (ReflectionUtility.CreateInstance(node.waterfallsSource) is not IWaterfallsSource source)
        {
            Log.Error("Could not initialize Cross Promo service. The waterfall source instance type is not assignable to IWaterfallsSource!");
            return;
        }
        WaterfallsSource = source;
        // From here on Deinitialize does its full work; after either early return above it stops
        // at its own check.
        IsInitialized = true;
        CreateTargets(impressionTargets, static t => t.Initialize(), static t => t.Priority);
        // Copied after CreateTargets has sorted the list, so the array keeps the priority order.
        // Impressions walk this array and not the list, which Deinitialize clears.
        impressionChain = [.. impressionTargets];
        CreateTargets(clickTargets, static t => t.Initialize(), static t => t.Priority);
        filter.Initialize();
        foreach (var controller in Controllers()) controller.Initialize();
        // The first query and its server wait until the first screen has been drawn: nobody waits on them before.
        if (Sandrake.Engine.Application.World is { } world) world.FirstScreen.AfterShown(() => StartSource(source), "cross-promotion start");
        else StartSource(source);
    }

    void StartSource(IWaterfallsSource source)
    {
        // A stop before the first screen was drawn leaves the source unstarted.
        if (WaterfallsSource == source) source.Initialize(GetAdUnitController);
    }

    /// <summary>
    /// Creates and initializes one target per type found for T, then sorts them by falling
    /// priority: of two targets with priorities 0 and -1000, the one with 0 is asked first.
    /// Initialize runs before the sort, so its order is that of the types found. List.Sort is not
    /// stable, so targets of equal priority have no guaranteed order.
    /// </summary>
    static void CreateTargets<T>(List<T> targets, Action<T> initialize, Func<T, int> priority) where T : class
    {
        foreach (var type in ReflectionUtility.GetInheritingTypes(typeof(T)))
        {
            if (ReflectionUtility.CreateInstance(type) is not T target) continue;
            targets.Add(target);
            initialize(target);
        }
        targets.Sort((a, b) => priority(b).CompareTo(priority(a)));
    }

    public void Deinitialize()
    {
        // The source stops before the controllers it was given. It is null when the start failed
        // or never ran, and the next check then ends the stop.
        WaterfallsSource?.Deinitialize();
        if (!IsInitialized) return;
        // An impression whose chain starts after this finds no target and ends with a warning.
        impressionChain = [];
        foreach (var target in impressionTargets) target.Deinitialize();
        impressionTargets.Clear();
        foreach (var target in clickTargets) target.Deinitialize();
        clickTargets.Clear();
        foreach (var controller in Controllers()) controller.Deinitialize();
        filter.Deinitialize();
        AssetsDownloadManager.StopAllDownloads();
        WaterfallsSource = null;
        node = null;
        IsInitialized = false;
    }

    /// <summary>
    /// The constructor, the start, the stop and the failed-download handler all walk this sequence.
    /// A new ad unit needs its controller here as well as its case in GetAdUnitController,
    /// GetAdUnitConfiguration and UnitOf.
    /// </summary>
    IEnumerable<AdUnitControllerBase> Controllers()
    {
        yield return squareController;
        yield return bannerController;
        yield return interstitialController;
        yield return rewardedController;
    }

    public IAdUnitController GetAdUnitController(AdUnit adUnit) => adUnit switch
    {
        AdUnit.EmbeddedSquare => squareController,
        AdUnit.Banner => bannerController,
        AdUnit.Interstitial => interstitialController,
        AdUnit.Rewarded => rewardedController,
        _ => throw new ArgumentOutOfRangeException(nameof(adUnit), adUnit, null),
    };

    /// <summary>The unit's settings; none before the start.</summary>
    public AdUnitConfiguration? GetAdUnitConfiguration(AdUnit adUnit)
    {
        // Tested before the node, so an undefined unit throws even before the start. The switch
        // below relies on this range: Rewarded is its default arm, and a unit added between the
        // two ends would get the rewarded settings until it has an arm of its own.
        if (adUnit is < AdUnit.EmbeddedSquare or > AdUnit.Rewarded) throw new ArgumentOutOfRangeException(nameof(adUnit), adUnit, null);
        if (node is null) return null;
        return adUnit switch
        {
            AdUnit.EmbeddedSquare => node.embeddedSquareConfiguration,
            AdUnit.Banner => node.bannerConfiguration,
            AdUnit.Interstitial => node.interstitialConfiguration,
            _ => node.rewardedConfiguration,
        };
    }

    /// <summary>
    /// Compares exact types, so asking for IAd itself throws.
    /// </summary>
    public static AdUnit UnitOf(Type adClass)
    {
        if (adClass == typeof(Banner)) return AdUnit.Banner;
        if (adClass == typeof(EmbeddedSquare)) return AdUnit.EmbeddedSquare;
        if (adClass == typeof(Interstitial)) return AdUnit.Interstitial;
        if (adClass == typeof(Rewarded)) return AdUnit.Rewarded;
        throw new ArgumentException($"Unsupported ad type: {adClass}");
    }

    public bool IsAdAvailable(AdUnit adUnit) =>
        GetAdUnitConfiguration(adUnit) is { } configuration && IsAdAvailable(adUnit, configuration.defaultPlacementIdentifier);

    /// <summary>
    /// An empty placement, such as a default that was not set, counts as unavailable without asking
    /// the controller.
    /// </summary>
    public bool IsAdAvailable(AdUnit adUnit, string placement) =>
        !string.IsNullOrEmpty(placement) && GetAdUnitController(adUnit).IsAdAvailableForPlacement(placement);

    public bool IsAdAvailable<T>() where T : IAd => IsAdAvailable(UnitOf(typeof(T)));

    public bool IsAdAvailable<T>(string placement) where T : IAd => IsAdAvailable(UnitOf(typeof(T)), placement);

    public IAd? GetAd(AdUnit adUnit) =>
        GetAdUnitConfiguration(adUnit) is { } configuration ? GetAd(adUnit, configuration.defaultPlacementIdentifier) : null;

    public IAd? GetAd(AdUnit adUnit, string placement) => GetAdUnitController(adUnit).GetAdForPlacement(placement);

    public T? GetAd<T>() where T : class, IAd => GetAd(UnitOf(typeof(T))) as T;

    public T? GetAd<T>(string placement) where T : class, IAd => GetAd(UnitOf(typeof(T)), placement) as T;

    /// <summary>What the placement's next square would show, without making a square: a shown square moves on with it.</summary>
    internal bool TryNextSquare(string placement, out string assetUrl, out DisplayedAdInfo info) =>
        squareController.TryNext(placement, out assetUrl, out info);

    /// <summary>The filter's answer; false when the service has no filter.</summary>
    public bool CanShowAd(AdFilterArgs args) => filter.CanShowAd(args);

    /// <summary>Runs the click chain; the task always completes without error.</summary>
    public async Task ExecuteClickAsync(AdUnit adUnit, DisplayedAdInfo info)
    {
        try
        {
            // Walks a copy, because Deinitialize may clear the list during an await, and a foreach
            // over a changed List throws.
            foreach (var target in clickTargets.ToArray())
            {
                try
                {
                    // The first true ends the chain. A target that answers false or throws passes
                    // the click on, so DefaultClickTarget with its priority of -1000 gets it only
                    // after those above it have declined.
                    if (await target.ExecuteClick(adUnit, info)) return;
                }
                catch (Exception exception)
                {
                    Log.WarningFormat("[cp] Error when processing click.\n{0}", exception);
                }
            }
            Log.Warning("[cp] Could not find suitable target for invoking click!");
        }
        catch (Exception exception)
        {
            Log.ErrorFormat("[cp] Unexpected error while processing click.\n {0}.", exception.Message);
        }
    }

    /// <summary>Advances the placement's queue, then runs the impression chain on a worker without waiting for it.</summary>
    public void ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info)
    {
        // The queue advances before the hand-off and whatever the targets answer, so an impression
        // that cannot be sent still moves the placement on to its next ad.
        GetAdUnitController(adUnit).AdvanceQueue(info.placementIdentifier);
        impressions.Enqueue(adUnit, info);
    }

    async Task RunImpressionChain(AdUnit adUnit, DisplayedAdInfo info)
    {
        try
        {
            // The field is read once, when the loop begins, so this impression keeps the same
            // array even if a stop replaces it meanwhile.
            foreach (var target in impressionChain)
            {
                try
                {
                    if (await target.ExecuteImpression(adUnit, info)) return;
                }
                catch (Exception exception)
                {
                    Log.WarningFormat("[cp] Error when processing impression.\n{0}", exception);
                }
            }
            Log.Warning("[cp] Could not find suitable target for impression!");
        }
        catch (Exception exception)
        {
            Log.ErrorFormat("[cp] Unexpected error while processing impression.\n {0}.", exception.Message);
        }
    }
}
