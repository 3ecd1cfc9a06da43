using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Options;
using Nuzzleby.Game.Shell.Rating;

namespace Nuzzleby.Content.Boot;

/// <summary>The meta systems the boot starts and the meta scene's screens use: one of each for the run.</summary>
public static class SharedAssets
{
    public static OptionSystem Options { get; } = new();

    public static NotificationSystem Notifications { get; } = new();

    public static RateMeSystem RateMe { get; } = new();
}
