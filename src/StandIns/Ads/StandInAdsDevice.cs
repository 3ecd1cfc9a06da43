using System.Reflection;
using Nuzzleby.Ads.Platform;
using Sandrake;

namespace Nuzzleby.StandIns.Ads;

/// <summary>The desktop as the ad layer sees the device: a phone-sized screen, the machine's memory, no other apps.</summary>
public sealed class StandInAdsDevice : IAdsDevice
{
    public string ApplicationVersion { get; init; } =
        Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    public long SystemMemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    /// <summary>The game's 1080 x 1920 screen at a phone's density: about 5.2 inches across.</summary>
    public DisplayMetrics? Metrics { get; init; } = new DisplayMetrics(1080, 1920, 420, 420);

    public DisplayMetrics? GetDisplayMetrics() => Metrics;

    public bool HasLaunchIntent(string packageName) => false;

    public void OpenWifiSettings() => Log.Info("Stand-in device: the desktop has no Wi-Fi settings screen to open.");

    public void CrashForTest(string message) => Environment.FailFast(message);
}
