/*
 * Logs each message about an interstitial and forwards its id to the linked controller: shown and
 * failed both become Executed, with true or false, while clicked and hidden go to methods of their
 * own.
 */
using Nuzzleby.Engine.Scenes;

namespace Sandrake.CrossPromo;

/// <summary>Receives the interstitial web view's messages, on the main thread, and passes them to the interstitial controller.</summary>
public sealed class InterstitialCommunication : Component
{
    InterstitialController? controller;

    internal void Link(InterstitialController? interstitials) => controller = interstitials;

    public void OnAdShown(string id) => Receive("[CP] Managed - OnAdShown `{0}`", id, c => c.Executed(id, true));

    public void OnAdFailedToShow(string id) => Receive("[CP] Managed - OnAdFailedToShow `{0}`", id, c => c.Executed(id, false));

    public void OnAdClicked(string id) => Receive("[CP] Managed - OnAdClicked `{0}`", id, c => c.Clicked(id));

    public void OnAdHidden(string id) => Receive("[CP] Managed - OnAdHidden `{0}`", id, c => c.Hidden(id));

    void Receive(string format, string id, Action<InterstitialController> handle)
    {
        Log.InfoFormat(format, id);
        // After Link(null), which the controller calls when it is deinitialized, a message is
        // still logged but goes no further.
        if (controller is { } linked) handle(linked);
    }
}
