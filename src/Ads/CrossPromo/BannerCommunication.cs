/*
 * Logs each message of the banner web view and forwards it, with the banner's identifier, to the
 * BannerController that linked itself here. BannerController.Initialize makes the link and its
 * Deinitialize passes null to cut it.
 */
using Nuzzleby.Engine.Scenes;

namespace Sandrake.CrossPromo;

/// <summary>Receives the banner web view's messages, on the main thread, and passes them to the banner controller.</summary>
public sealed class BannerCommunication : Component
{
    BannerController? controller;

    internal void Link(BannerController? banners) => controller = banners;

    public void OnBannerShown(string id) => Receive("[CP] Managed - OnBannerShown `{0}`", id, c => c.Executed(id, true));

    public void OnBannerFailedToShow(string id) => Receive("[CP] Managed - OnBannerFailedToShow `{0}`", id, c => c.Executed(id, false));

    public void OnBannerClicked(string id) => Receive("[CP] Managed - OnBannerClicked `{0}`", id, c => c.Clicked(id));

    public void OnBannerOverriden(string id) => Receive("[CP] Managed - OnBannerOverriden `{0}`", id, c => c.Overridden(id));

    public void OnBannerUnloaded(string id) => Receive("[CP] Managed - OnBannerUnloaded `{0}`", id, c => c.Unloaded(id));

    void Receive(string format, string id, Action<BannerController> handle)
    {
        Log.InfoFormat(format, id);
        // Without a linked controller, before the start or after the stop, the message ends with
        // the log line above.
        if (controller is { } linked) handle(linked);
    }
}
