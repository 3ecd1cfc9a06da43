using System.Globalization;
using Ferrowin.Zephlow;
using Sandrake.Firebase;

namespace Nuzzleby.Ads.Mechanisms;

/// <summary>Reading of remote values that arrive late: now when loaded, and again at every load.</summary>
internal static class RemoteValues
{
    /// <summary>Calls <paramref name="read"/> now when remote configuration has loaded, and after every load.</summary>
    public static void Follow(Action read)
    {
        if (Core.GetService<IFirebaseRemoteConfigService>() is not { } remote) return;
        if (remote.IsRemoteConfigLoaded) read();
        remote.RemoteConfigLoadingSucceeded += _ => read();
    }

    /// <summary>A decimal integer; none for the empty text, 0 for text that does not parse.</summary>
    public static int? Interval(string text)
    {
        if (text.Length == 0) return null;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
