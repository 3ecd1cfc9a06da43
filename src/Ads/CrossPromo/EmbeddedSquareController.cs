namespace Sandrake.CrossPromo;

/// <summary>Hands out squares; a square needs only its creative.</summary>
public sealed class EmbeddedSquareController : AdUnitControllerBase
{
    public override AdUnit SupportedAdUnit => AdUnit.EmbeddedSquare;

    public override IAd? GetAdForPlacement(string placement) =>
        Service is { } service && TryNext(placement, out var assetUrl, out var info) ? new EmbeddedSquare(service, assetUrl, info) : null;

    /// <summary>The next square's creative and identity, without a square object: a shown square moves on with it.</summary>
    internal bool TryNext(string placement, out string assetUrl, out DisplayedAdInfo info)
    {
        if (Service is null || NextReady(placement, requireHost: false) is not { } element)
        {
            (assetUrl, info) = ("", default);
            return false;
        }
        (assetUrl, info) = (element.localContentAssetUrl, InfoOf(element, placement));
        return true;
    }
}
