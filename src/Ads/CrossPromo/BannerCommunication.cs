using Nuzzleby.Engine.Scenes;

namespace Sandrake.CrossPromo;

/// <summary>Receives the banner web view's messages, on the main thread, and passes them to the banner controller.</summary>
public sealed class BannerCommunication : Component
{
    BannerController? controller;

    internal void Link(BannerController? banners) => controller = banners;

    public void OnBannerShown(string id) => Receive(nameof(OnBannerShown), id, c => c.Executed(id, true));

    public void OnBannerFailedToShow(string id) => Receive(nameof(OnBannerFailedToShow), id, c => c.Executed(id, false));

    public void OnBannerClicked(string id) => Receive(nameof(OnBannerClicked), id, c => c.Clicked(id));

    public void OnBannerOverriden(string id) => Receive(nameof(OnBannerOverriden), id, c => c.Overridden(id));

    public void OnBannerUnloaded(string id) => Receive(nameof(OnBannerUnloaded), id, c => c.Unloaded(id));

    void Receive(string method, string id, Action<BannerController> handle)
    {
        Log.InfoFormat("[CP] Managed - " + method + " `{0}`", id);
        if (controller is { } linked) handle(linked);
    }
}
