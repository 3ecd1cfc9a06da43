using Nuzzleby.Engine;
using Sandrake.CrossPromo;

namespace Nuzzleby.StandIns.CrossPromo;

/// <summary>
/// The desktop's side of cross-promotion: <c>StandInCrossPromo.Install(world)</c> before the framework starts.
/// The stand-in server starts on loopback the first time the connector needs it.
/// </summary>
public static class StandInCrossPromo
{
    static readonly Lock Gate = new();
    static CrossPromoServer? server;

    /// <summary>The stand-in server, started on first use; one per program.</summary>
    public static CrossPromoServer Server(string assetsRoot)
    {
        lock (Gate) return server ??= new CrossPromoServer(assetsRoot);
    }

    public static CrossPromoPlatform Install(World world)
    {
        var assets = world.Options.AssetsFolder;
        // One view object serves all three web-view kinds, so a banner and a full-screen ad share the canvas.
        var views = new WindowWebViews(world);
        var platform = new CrossPromoPlatform
        {
            UrlOpener = new ProcessUrlOpener(message => world.Log.Warning(message)),
            Banner = views,
            Interstitial = views,
            Rewarded = views,
            LocalServer = () => Server(assets).BaseUrl,
        };
        CrossPromoPlatform.Current = platform;
        return platform;
    }
}
