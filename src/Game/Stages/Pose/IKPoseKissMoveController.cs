using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Stages.Pose;

/// <summary>Fills the heart while the dragged part stays at its goal, and clears the stage when it is full.</summary>
public sealed class IKPoseKissMoveController : Component, IUpdatable
{
    bool _isEnding;
    float _gaugeValue;

    public InputControlEvent moverClearEvent { get; } = new();

    /// <summary>Fill per second at the goal: 0.5 fills it in 2 s.</summary>
    public float gaugeSpeed { get; set; } = 0.5f;

    public IKPoseKissClearHandler? clearHandler { get; set; }

    public IKPoseKissMover? ikMover { get; set; }

    public IKPoseHeartGauge? heartGauge { get; set; }

    public float GaugeValue => _gaugeValue;

    protected override void Awake()
    {
        _gaugeValue = 0;
        heartGauge?.SetFillAmount(0);
    }

    public void Update()
    {
        if (_isEnding || ikMover is not { isSucceeded: true }) return;
        _gaugeValue = Math.Clamp(_gaugeValue + World.Time.DeltaTime * gaugeSpeed, 0, 1);
        heartGauge?.SetFillAmount(_gaugeValue);
        if (_gaugeValue < 1) return;
        _isEnding = true;
        moverClearEvent.Invoke();
        clearHandler?.CallLevelClear();
        ikMover.Node.SetActive(false);
        ikMover._touchControlNode?.Deactivate();
    }
}
