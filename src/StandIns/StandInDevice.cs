using Nuzzleby.Engine;
using Nuzzleby.StandIns.Device;
using Nuzzleby.StandIns.Metadata;
using Nuzzleby.StandIns.Privacy;
using Sandrake.Native;

namespace Nuzzleby.StandIns;

/// <summary>The desktop's device services for the framework: <c>Core.Setup(world, StandInDevice.Create(world, popup))</c>.</summary>
public static class StandInDevice
{
    /// <param name="privacyPopup">The popup the game draws; by default a stand-in that waits for its Accept.</param>
    public static DevicePlatform Create(World world, Sandrake.Privacy.IPrivacyPopup? privacyPopup = null)
    {
        var locale = new OperatingSystemLocale();
        return new DevicePlatform
        {
            ApplicationIdentifier = "com.nuzzleby.game",
            Locale = locale,
            CountryCode = locale,
            PrivacyPopup = privacyPopup ?? new StandInPrivacyPopup(world),
            AdvertisingId = new PreferencesAdvertisingId(world),
            Analytics = new JsonLinesAnalytics(world),
            RemoteConfig = new HttpRemoteConfig(world),
        };
    }
}
