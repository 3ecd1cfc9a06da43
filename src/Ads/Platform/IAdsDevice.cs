namespace Nuzzleby.Ads.Platform;

/// <summary>The screen's size in pixels and its pixel density in dots per inch.</summary>
public readonly record struct DisplayMetrics(int WidthPixels, int HeightPixels, float XDpi, float YDpi);

/// <summary>What the ad layer asks of the device itself.</summary>
public interface IAdsDevice
{
    /// <summary>The application's version text, as the store shows it.</summary>
    string ApplicationVersion { get; }

    long SystemMemoryMegabytes { get; }

    /// <summary>The display's metrics; none when they cannot be read.</summary>
    DisplayMetrics? GetDisplayMetrics();

    /// <summary>True when the package manager can launch <paramref name="packageName"/>.</summary>
    bool HasLaunchIntent(string packageName);

    void OpenWifiSettings();

    /// <summary>Ends the application as a crash would, for testing crash reporting.</summary>
    void CrashForTest(string message);
}
