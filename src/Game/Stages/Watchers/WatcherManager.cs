/*
 * Gathers the watchers below its node into one group: Start subscribes to their catch events and
 * Caught passes each on as a single event, while PlayerFailed and Defeat go out to the watchers
 * found at the time of the call.
 */
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>Joins the watchers below it: one catch report for all, and one call to close or defeat them.</summary>
public sealed class WatcherManager : Component
{
    /// <summary>
    /// Remembers who was subscribed, so OnDestroy detaches exactly those even if the hierarchy has
    /// changed.
    /// </summary>
    readonly List<IWatcher> joined = [];

    public event Action? OnPlayerCaughtByWatcher;

    protected override void Start()
    {
        foreach (var watcher in Node.GetComponentsInChildren<IWatcher>())
        {
            watcher.OnCatchPlayer += Caught;
            joined.Add(watcher);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var watcher in joined) watcher.OnCatchPlayer -= Caught;
        joined.Clear();
    }

    public void PlayerFailed()
    {
        foreach (var watcher in Node.GetComponentsInChildren<IWatcher>()) watcher.PlayerFailed();
    }

    public void Defeat()
    {
        foreach (var watcher in Node.GetComponentsInChildren<IWatcher>()) watcher.Defeat();
    }

    void Caught() => OnPlayerCaughtByWatcher?.Invoke();
}
