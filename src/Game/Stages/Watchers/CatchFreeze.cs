using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>On a catch, stops the frame for a moment under a red vignette, so the player sees what gave them away.</summary>
public sealed class CatchFreeze : Component
{
    bool frozen;

    public WatcherManager? watcherManager { get; set; }

    /// <summary>The red vignette over the screen, hidden until a catch.</summary>
    public Image? vignette { get; set; }

    /// <summary>Seconds of real time the frame stands still.</summary>
    public float freezeTime { get; set; } = 0.45f;

    /// <summary>Whether the vignette fades once the frame moves again: on a stage that goes on after a catch.</summary>
    public bool fadesBack { get; set; }

    protected override void Start()
    {
        if (vignette is not null) vignette.Alpha = 0;
        if (watcherManager is not null) watcherManager.OnPlayerCaughtByWatcher += Caught;
    }

    protected override void OnDestroy()
    {
        if (watcherManager is not null) watcherManager.OnPlayerCaughtByWatcher -= Caught;
        if (frozen) World.Time.TimeScale = 1;
    }

    void Caught()
    {
        if (frozen) return;
        frozen = true;
        World.Time.TimeScale = 0;
        vignette?.TweenAlpha(1, 0.15f).SetUnscaled();
        World.Tweens.Delay(Node, freezeTime, () =>
        {
            World.Time.TimeScale = 1;
            frozen = false;
            if (fadesBack) vignette?.TweenAlpha(0, 0.6f);
        }).SetUnscaled();
    }
}
