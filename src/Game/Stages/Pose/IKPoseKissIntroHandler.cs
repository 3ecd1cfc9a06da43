using System.Numerics;
using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Shell.Boot;
using Tivaro.Kv;

namespace Nuzzleby.Game.Stages.Pose;

/// <summary>Starts the pose-kiss stage: the handle comes up, the heart shows and the hint arrow points the way.</summary>
public sealed class IKPoseKissIntroHandler : Component, ILevelIntroHandler
{
    bool _started;

    public IKPoseHeartGauge? heartGauge { get; set; }

    public IKPoseKissMover? ikMover { get; set; }

    public Node? arrowTransform { get; set; }

    protected override void Awake()
    {
        heartGauge?.TurnOffImmediately();
        if (arrowTransform is not null) arrowTransform.LocalScale = Vector3.Zero;
    }

    public void PlayIntro() { }

    public bool IsIntroDone() => true;

    public void OnTapToStart() { }

    public void StartPlaying()
    {
        // Play starts once; a second start would bring the handle back after a clear.
        if (_started) return;
        _started = true;
        EventBroadcaster.Broadcast(new RequestInput());
        ikMover?.StartMoving();
        heartGauge?.TurnOn();
        arrowTransform?.TweenScale(0.5f, 0.5f).SetEase(Ease.OutBack);
    }
}
