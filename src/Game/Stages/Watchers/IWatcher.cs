namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>Someone who can catch the couple: the configurable watcher, the TV watcher, the doll.</summary>
public interface IWatcher
{
    event Action? OnCatchPlayer;

    /// <summary>The stage is lost: close the cone.</summary>
    void PlayerFailed();

    /// <summary>The stage is won: give up.</summary>
    void Defeat();
}
