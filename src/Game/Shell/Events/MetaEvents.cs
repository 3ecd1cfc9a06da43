using Nuzzleby.Game.Shell.Save;

namespace Tivaro.Kv;

/// <summary>Events of the meta game between stages.</summary>
public static class MetaEvents
{
    /// <summary>The makeover steps of a level are complete: the makeover opens with this progress.</summary>
    public sealed class OpenMakeover(PlayerData.Progress currentProgress) : GameEvent
    {
        public PlayerData.Progress currentProgress = currentProgress;
    }
}
