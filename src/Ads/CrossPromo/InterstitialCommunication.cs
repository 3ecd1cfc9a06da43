using Nuzzleby.Engine.Scenes;

namespace Sandrake.CrossPromo;

/// <summary>Receives the interstitial web view's messages, on the main thread, and passes them to the interstitial controller.</summary>
public sealed class InterstitialCommunication : Component
{
    InterstitialController? controller;

    internal void Link(InterstitialController? interstitials) => controller = interstitials;

    public void OnAdShown(string id) => Receive(nameof(OnAdShown), id, c => c.Executed(id, true));

    public void OnAdFailedToShow(string id) => Receive(nameof(OnAdFailedToShow), id, c => c.Executed(id, false));

    public void OnAdClicked(string id) => Receive(nameof(OnAdClicked), id, c => c.Clicked(id));

    public void OnAdHidden(string id) => Receive(nameof(OnAdHidden), id, c => c.Hidden(id));

    void Receive(string method, string id, Action<InterstitialController> handle)
    {
        Log.InfoFormat("[CP] Managed - " + method + " `{0}`", id);
        if (controller is { } linked) handle(linked);
    }
}
