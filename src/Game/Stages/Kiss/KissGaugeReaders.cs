/*
 * Lets the scene react to the gauge of a kiss, by polling or by event. The dolly and the
 * hooligans' controller read the filled fraction each frame and turn it into a track position or a
 * cheer level, which the controller passes down to its KissHooligan components. KissFollowers
 * waits for OnGaugeMax instead.
 */
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>Moves a camera along its track as the gauge fills.</summary>
public sealed class KissCamDolly : Component, IUpdatable
{
    public KissGaugeController? kissGaugeController { get; set; }

    public CameraTrack? _vCam { get; set; }

    protected override void Start() => _vCam ??= Node.GetComponent<CameraTrack>();

    public void Update()
    {
        if (kissGaugeController is not null && _vCam is not null) _vCam.PathPosition = kissGaugeController.Gauge / kissGaugeController.GaugeMax;
    }
}

/// <summary>Bystanders who cheer louder as the gauge fills.</summary>
public sealed class KissHooligansController : Component, IUpdatable
{
    List<KissHooligan> _hooligans = [];

    public KissGaugeController? kissGaugeController { get; set; }

    /// <summary>
    /// Collected once, with inactive ones included, so a hooligan activated later already gets its
    /// level, but one added after Start does not.
    /// </summary>
    protected override void Start() => _hooligans = Node.GetComponentsInChildren<KissHooligan>(includeInactive: true);

    public void Update()
    {
        if (kissGaugeController is null) return;
        var x = kissGaugeController.GaugeNormalized;
        // Level 0 needs a fraction of exactly 0, which the gauge reaches because its drain is
        // clamped there. A fraction of 0.01 gives 1, 0.25 gives 2 and 0.7 gives 3.
        var level = x == 0 ? 0 : x < 0.25f ? 1 : x < 0.7f ? 2 : 3;
        foreach (var hooligan in _hooligans) hooligan.SetHooliganLevel(level);
    }
}

/// <summary>One cheering bystander.</summary>
public sealed class KissHooligan : Component, IUpdatable
{
    public StageAnimator? animator { get; set; }

    public void SetHooliganLevel(int level) => animator?.SetInteger("level", level);

    public void Update()
    {
        var keys = World.Keyboard;
        // Digits 1 to 4 set levels 0 to 3, which relies on the digit keys having consecutive
        // values.
        for (var level = 0; level < 4; level++)
            if (keys.WentDown(Engine.Input.Key.Digit1 + level)) SetHooliganLevel(level);
    }
}

/// <summary>Other couples that kiss along and freeze when the gauge is full.</summary>
public sealed class KissFollowers : Component
{
    public KissGaugeController? kissGaugeController { get; set; }

    public List<KissController> followerKissControllers { get; init; } = [];

    protected override void Start()
    {
        if (kissGaugeController is not null) kissGaugeController.OnGaugeMax += Freeze;
    }

    protected override void OnDestroy()
    {
        if (kissGaugeController is not null) kissGaugeController.OnGaugeMax -= Freeze;
    }

    /// <summary>
    /// Can run on many frames, as the gauge raises its event on each kissing frame that passes the
    /// maximum; repeating it leaves the followers disabled.
    /// </summary>
    void Freeze()
    {
        foreach (var follower in followerKissControllers) follower.Enabled = false;
    }
}
