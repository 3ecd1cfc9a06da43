using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine.Scenes;

namespace Ferrowin.Zephlow;

/// <summary>Answers whether an app is installed on the device.</summary>
public sealed class WhitelistMechanism : Component
{
    public static WhitelistMechanism? Instance { get; internal set; }

    /// <summary>True when the device can launch the package; any failure of the query gives false.</summary>
    public bool HasApp(string packageName)
    {
        try
        {
            return AdsPlatform.Current.Device?.HasLaunchIntent(packageName) ?? false;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return false;
        }
    }

    /// <summary>True at the first of <paramref name="packageNames"/> that is installed.</summary>
    public bool HasAnyApp(IEnumerable<string> packageNames) => packageNames.Any(HasApp);
}
