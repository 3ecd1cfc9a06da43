using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Options;
using Nuzzleby.Game.Shell.Rating;

namespace Nuzzleby.Game.Shell;

/// <summary>
/// The phone's services the shell calls, supplied by the program that hosts the game before its first scene (the
/// desktop supplies stand-ins). A missing one leaves its feature doing nothing.
/// </summary>
public sealed class GamePlatform
{
    public static GamePlatform Current { get; set; } = new();

    public ILocalNotifications? Notifications { get; init; }

    public IVibration? Vibration { get; init; }

    public IStoreReview? StoreReview { get; init; }
}
