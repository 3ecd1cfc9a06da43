using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Tivaro.Kv;

namespace Nuzzleby.Game.Stages.Running;

/// <summary>The running stage's start: nothing moves until play starts, then everything starts on <see cref="OnGamePlay"/>.</summary>
public sealed class RunningKissIntroHandler : Component, ILevelIntroHandler
{
    bool playing;

    public event Action? OnGamePlay;

    public void PlayIntro() { }

    public bool IsIntroDone() => true;

    public void OnTapToStart() { }

    public void StartPlaying()
    {
        // Play starts once a stage.
        if (playing) return;
        playing = true;
        OnGamePlay?.Invoke();
        EventBroadcaster.Broadcast(new RequestInput());
    }
}
