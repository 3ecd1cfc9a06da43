using Sandrake.Native;

namespace Sandrake.CrossPromo;

/// <summary>
/// A web-view unit's controller: it turns the next ready queue element into an ad object and keeps the ads the
/// device may still report on, by identifier.
/// </summary>
public abstract class WebViewControllerBase<TAd> : AdUnitControllerBase where TAd : WebViewAd
{
    readonly Lock gate = new();
    protected readonly Dictionary<string, TAd> activeAds = [];

    protected abstract TAd Create(CrossPromoService service, AdData ad, DisplayedAdInfo info);

    public override IAd? GetAdForPlacement(string placement)
    {
        if (Service is not { } service || NextReady(placement, requireHost: true) is not { } element) return null;
        var ad = Create(service, element, InfoOf(element, placement));
        lock (gate) activeAds[ad.identifier] = ad;
        return ad;
    }

    public TAd? Find(string id)
    {
        lock (gate) return activeAds.GetValueOrDefault(id);
    }

    protected TAd? Remove(string id)
    {
        lock (gate) return activeAds.Remove(id, out var ad) ? ad : null;
    }

    /// <summary>Adds the named receiver of the device's messages and links it to this controller.</summary>
    protected static T? AddProxy<T>(string name) where T : Nuzzleby.Engine.Scenes.Component, new()
    {
        if (Core.Root is null) return null;
        return NativeProxyUtility.GetOrAddNativeProxy<T>(name);
    }
}
