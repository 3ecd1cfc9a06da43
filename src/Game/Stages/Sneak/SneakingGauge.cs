/*
 * Shows the sneaking controller's progress in two ways, as a bar and as the place of a side
 * camera. Both read Progress anew each frame instead of being told of changes, so they also follow
 * it back when it falls. The bar's visibility is driven by events: it grows in when play starts
 * and shrinks away when the level is cleared or failed.
 */
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Stages.Sneak;

/// <summary>The bar that shows how far along the path the sneaker is.</summary>
public sealed class SneakingGauge : Component, IUpdatable
{
    public SneakingIntroHandler? sneakingIntroHandler { get; set; }

    public SneakingClearHandler? sneakingClearHandler { get; set; }

    public SneakingFailedHandler? sneakingFailedHandler { get; set; }

    public Image? barImage { get; set; }

    /// <summary>Shows the progress, 0..1, on art drawn its own way, such as a bar that grows with round ends.</summary>
    public Action<float>? showProgress { get; set; }

    public SneakingController? sneakingController { get; set; }

    protected override void Awake()
    {
        // Hidden by scale and not by deactivating, so the node stays active and Show only has to
        // tween the scale back to 1.
        Node.LocalScale = System.Numerics.Vector3.Zero;
        // A handler that is already set is kept; the scene is searched for the missing ones here,
        // before Start subscribes to them.
        sneakingIntroHandler ??= Node.Scene.FindComponent<SneakingIntroHandler>();
        sneakingClearHandler ??= Node.Scene.FindComponent<SneakingClearHandler>();
        sneakingFailedHandler ??= Node.Scene.FindComponent<SneakingFailedHandler>();
        sneakingController ??= Node.Scene.FindComponent<SneakingController>();
    }

    protected override void Start()
    {
        if (sneakingIntroHandler is not null) sneakingIntroHandler.OnStartPlaying += Show;
        if (sneakingClearHandler is not null) sneakingClearHandler.OnLevelClear += Hide;
        if (sneakingFailedHandler is not null) sneakingFailedHandler.OnLevelFailed += Hide;
    }

    protected override void OnDestroy()
    {
        if (sneakingIntroHandler is not null) sneakingIntroHandler.OnStartPlaying -= Show;
        if (sneakingClearHandler is not null) sneakingClearHandler.OnLevelClear -= Hide;
        if (sneakingFailedHandler is not null) sneakingFailedHandler.OnLevelFailed -= Hide;
    }

    public void Update()
    {
        if (sneakingController is null) return;
        var progress = sneakingController.Progress;
        if (barImage is not null) barImage.FillAmount = progress;
        showProgress?.Invoke(progress);
    }

    void Show() => Node.TweenScale(1, 0.35f).SetEase(Ease.OutBack);

    void Hide() => Node.TweenScale(0, 0.35f).SetEase(Ease.InBack);
}

/// <summary>A side camera that travels with the sneaker along its track.</summary>
public sealed class SneakingSideViewCamera : Component, ILateUpdatable
{
    public SneakingController? sneakingController { get; set; }

    public VirtualCamera? sneakingCamera { get; set; }

    public float cameraOffsetZMax { get; set; } = 2;

    public CameraTrack? _vcamDolly { get; private set; }

    /// <summary>
    /// The track is looked up once, so a camera assigned after Start isn't picked up and LateUpdate
    /// keeps returning early.
    /// </summary>
    protected override void Start() => _vcamDolly = sneakingCamera?.Node.GetComponent<CameraTrack>();

    public void LateUpdate()
    {
        if (sneakingController is null || _vcamDolly is null) return;
        var progress = sneakingController.Progress;
        _vcamDolly.PathPosition = progress;
        // Maps progress 0..1 to an offset from -cameraOffsetZMax to +cameraOffsetZMax. With the
        // default of 2, progress 0 gives -2, 0.5 gives 0, 0.75 gives 1 and 1 gives 2.
        _vcamDolly.OffsetZ = cameraOffsetZMax * (progress - 0.5f) * 2;
    }
}
