using Nuzzleby.Engine.Diagnostics;
using Sandrake.Engine;

namespace Sandrake.CrossPromo;

/// <summary>The rewarded web view's listener, made anew for each show; it runs on the thread the device calls it from.</summary>
public sealed class RewardedAndroidListner : IWebViewAdEventListener
{
    public void OnAdEventReceived(string adId, string eventId, string data)
    {
        EngineLogWriter.Write(LogLevel.Info, "ENTER callback OnAndroidAdEventReceived: " + adId + " " + eventId + " " + data);
        RewardedController.HandleAdEvent(adId, eventId, data);
    }
}
