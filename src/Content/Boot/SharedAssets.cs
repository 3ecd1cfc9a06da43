using System.Runtime.CompilerServices;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Options;
using Nuzzleby.Game.Shell.Rating;

namespace Nuzzleby.Content.Boot;

/// <summary>
/// The meta systems the boot starts and the meta scene's screens use: one of each for the run of a world, so a
/// second world in the same process (a restart in a scripted run) starts from its own saved state.
/// </summary>
public sealed class SharedAssets
{
    static readonly ConditionalWeakTable<World, SharedAssets> perWorld = new();

    public static SharedAssets Of(World world) => perWorld.GetValue(world, static _ => new SharedAssets());

    public OptionSystem Options { get; } = new();

    public NotificationSystem Notifications { get; } = new();

    public RateMeSystem RateMe { get; } = new();
}
