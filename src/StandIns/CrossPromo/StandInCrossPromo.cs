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

    // The stand-in server's last port, so its creatives keep their addresses and the cache its entries.
    const string PortKey = "standin_crosspromo_port";

    /// <summary>The stand-in server, started on first use; one per program.</summary>
    public static CrossPromoServer Server(string assetsRoot, int preferredPort = 0)
    {
        lock (Gate) return server ??= new CrossPromoServer(assetsRoot, preferredPort);
    }

    public static CrossPromoPlatform Install(World world)
    {
        var assets = world.Options.AssetsFolder;
        var lastPort = world.Preferences.GetInt(PortKey);
        // One view object serves all three web-view kinds, so a banner and a full-screen ad share the canvas.
        var views = new WindowWebViews(world);
        var platform = new CrossPromoPlatform
        {
            UrlOpener = new ProcessUrlOpener(message => world.Log.Warning(message)),
            Banner = views,
            Interstitial = views,
            Rewarded = views,
            LocalServer = () =>
            {
                var started = Server(assets, lastPort);
                // Kept once: every request asks for the address. Only a hint for the next start, so it goes to disk
                // with the frame's other changes, off the frame.
                if (started.Port != lastPort)
                {
                    lastPort = started.Port;
                    world.MainThread.Enqueue(() => world.Preferences.SetInt(PortKey, started.Port));
                }
                return started.BaseUrl;
            },
        };
        CrossPromoPlatform.Current = platform;
        return platform;
    }
}
