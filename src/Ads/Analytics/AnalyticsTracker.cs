using Ferrowin.Zephlow;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine.Scenes;
using Sandrake.Firebase;

namespace Nuzzleby.Ads.Analytics;

/// <summary>Reports ad displays, fills and failures as analytics events, and once per install that the device is no tablet.</summary>
public sealed class AnalyticsTracker : Component
{
    // A screen diagonal of at least this many inches makes a tablet.
    const double TabletDiagonalInches = 7.0;

    public void TrackDisplay(AdType adType, string placement)
    {
        if (adType == AdType.banner || Analytics is not { } analytics) return;
        analytics.LogEvent("ad", new Dictionary<string, object?> { ["ad_type"] = Name(adType), ["ad_location"] = placement });
        if (adType == AdType.rewarded) analytics.LogEvent("ad_video", new Dictionary<string, object?> { ["ad_location"] = placement });
    }

    public void TrackFill(AdType adType)
    {
        if (adType == AdType.banner) return;
        Analytics?.LogEvent("ad_fill", new Dictionary<string, object?> { ["ad_type"] = Name(adType) });
    }

    /// <summary>Reports the failure unless the device is offline, which a probe of a public page tells at the end of the frame.</summary>
    public void TrackAdFail(AdType adType, string placement)
    {
        if (adType == AdType.banner) return;
        Later.AtEndOfFrame(this, () => _ = ProbeAndReport(adType, placement));
    }

    async Task ProbeAndReport(AdType adType, string placement)
    {
        if (!await Connectivity.IsOnline())
        {
            Utils.Log.Warning("No internet connection");
            return;
        }
        Analytics?.LogEvent("ad_fail", new Dictionary<string, object?> { ["ad_type"] = Name(adType), ["ad_location"] = placement });
    }

    public void TrackNoTablet()
    {
        if (!IsTablet(AdsPlatform.Current.Device?.GetDisplayMetrics())) Analytics?.LogEventOnce("no_tablet");
    }

    /// <summary>Devices whose screen diagonal is 7 inches or more; unreadable metrics make no tablet.</summary>
    public static bool IsTablet(DisplayMetrics? metrics)
    {
        if (metrics is not { XDpi: > 0, YDpi: > 0 } m) return false;
        var height = m.HeightPixels / m.YDpi;
        var width = m.WidthPixels / m.XDpi;
        return Math.Sqrt((double)height * height + (double)width * width) >= TabletDiagonalInches;
    }

    public static bool IsLimitedAdTracking() => false;

    static string Name(AdType adType) => adType.ToString();

    static IFirebaseService? Analytics => Core.GetService<IFirebaseService>();
}
