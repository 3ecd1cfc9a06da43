namespace Sandrake.CrossPromo;

/// <summary>Hands out squares; a square needs only its creative.</summary>
public sealed class EmbeddedSquareController : AdUnitControllerBase
{
    public override AdUnit SupportedAdUnit => AdUnit.EmbeddedSquare;

    public override IAd? GetAdForPlacement(string placement)
    {
        if (Service is not { } service || NextReady(placement, requireHost: false) is not { } element) return null;
        return new EmbeddedSquare(service, element.localContentAssetUrl, InfoOf(element, placement));
    }
}
