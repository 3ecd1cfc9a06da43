using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Tivaro.Kv;

namespace Nuzzleby.Game.Stages.Letter;

/// <summary>The love-letter stage's start: the ending camera is off, and play starts everything on <see cref="OnGamePlay"/>.</summary>
public sealed class LoveLetterIntroHandler : Component, ILevelIntroHandler
{
    bool playing;

    public event Action? OnGamePlay;

    public Node? endingCamera { get; set; }

    public void PlayIntro() => endingCamera?.SetActive(false);

    public bool IsIntroDone() => true;

    public void OnTapToStart() { }

    public void StartPlaying()
    {
        // One throw a stage.
        if (playing) return;
        playing = true;
        OnGamePlay?.Invoke();
        EventBroadcaster.Broadcast(new RequestInput());
    }
}
