using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Tivaro.Kv;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>The intro of every kiss stage: the kiss set is off until play starts.</summary>
public sealed class KissIntroHandler : Component, ILevelIntroHandler
{
    public KissSwitch? kissSwitch { get; set; }

    protected override void Start() => kissSwitch?.TurnOffImmediately();

    public void PlayIntro() { }

    public bool IsIntroDone() => true;

    public void OnTapToStart() { }

    public void StartPlaying()
    {
        kissSwitch?.TurnOn();
        EventBroadcaster.Broadcast(new RequestInput());
    }
}
