using System.Numerics;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Movers;

namespace Nuzzleby.Game.Stages.Draw;

/// <summary>
/// The draw-path stage: the player draws a climbing path from the start area to the end area and the climber
/// follows it. A fall or a path short of the end only asks for a new stroke; the stage never fails.
/// </summary>
public sealed class DrawStageController : Component, ILevelIntroHandler, ILevelClearHandler, ILevelFailedHandler
{
    bool subscribed;

    public event Action? OnLevelClear;

    // The stage has no failure; the machine still finds a handler for it here.
#pragma warning disable CS0067
    public event Action? OnLevelFailed;
#pragma warning restore CS0067

    public PathDrawer pathDrawer { get; set; } = null!;

    public PathFollower pathFollower { get; set; } = null!;

    public AnimationController animator { get; set; } = null!;

    public SequenceDirector clearSequenceDirector { get; set; } = null!;

    public Node? hintArrow { get; set; }

    public ParticleSystem? signalParticle { get; set; }

    public VirtualCamera? mainCamera { get; set; }

    public VirtualCamera? startCamera { get; set; }

    /// <summary>The vertical field of view that shows a 16:9 portrait frame at 60 degrees and taller screens wider.</summary>
    public static float FieldOfViewFor(float screenWidth, float screenHeight) => screenHeight / screenWidth / 1.7777778f * 60;

    protected override void Start() => SetCamera();

    public void SetCamera()
    {
        if (hintArrow is not null) hintArrow.LocalScale = Vector3.Zero;
        if (mainCamera is not null) mainCamera.FieldOfView = FieldOfViewFor(1080, 1920);
    }

    public void PlayIntro()
    {
        if (startCamera is not null) startCamera.Enabled = false;
    }

    public bool IsIntroDone() => true;

    public void OnTapToStart() { }

    public void StartPlaying()
    {
        hintArrow?.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        signalParticle?.Play();
        pathDrawer.StartDrawing();
        if (subscribed) return;
        subscribed = true;
        pathDrawer.OnCompleteDrawingPath += StartMoving;
        pathDrawer.OnStartDrawing += Restart;
        pathFollower.OnArrive += CheckClear;
        pathFollower.OnFailed += Fell;
    }

    public void StartMoving()
    {
        animator.SetBool("climbing", true);
        pathFollower.StartFollowing([.. pathDrawer.Points]);
    }

    public void Restart()
    {
        pathDrawer.Restart();
        pathFollower.Restart();
        pathFollower.Node.Position = pathDrawer.StartPosition;
        animator.SetBool("climbing", false);
        animator.SetBool("fall", false);
        signalParticle?.Stop();
    }

    public void CheckClear()
    {
        if (!pathDrawer.IsClearPath)
        {
            signalParticle?.Play();
            return;
        }
        hintArrow?.TweenScale(0, 0.35f).SetEase(Ease.InBack);
        animator.SetBool("climbing", false);
        pathFollower.Enabled = false;
        pathDrawer.Deactivate();
        clearSequenceDirector.Play();
    }

    /// <summary>Called by the clear sequence's closing signal.</summary>
    public void StageClear() => OnLevelClear?.Invoke();

    void Fell()
    {
        signalParticle?.Play();
        animator.SetBool("fall", true);
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        pathDrawer.OnCompleteDrawingPath -= StartMoving;
        pathDrawer.OnStartDrawing -= Restart;
        pathFollower.OnArrive -= CheckClear;
        pathFollower.OnFailed -= Fell;
    }
}
