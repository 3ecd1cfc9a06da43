using System.Numerics;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Letter;

/// <summary>The thrower: holds the plane ready, throws when play starts, and lets it fly at the throw's release.</summary>
public sealed class LoveLetterThrowController : Component
{
    /// <summary>The clip event at which the hand lets go.</summary>
    public const string ReleaseEvent = "release";

    public event Action? OnThrowing;

    public Node? hand { get; set; }

    public StageAnimator? animator { get; set; }

    /// <summary>The clip player whose events tell the release.</summary>
    public Animator? clips { get; set; }

    public LoveLetterIntroHandler? introHandler { get; set; }

    public LoveLetterInputController? letterInputController { get; set; }

    public LoveLetterPaperPlane? loveLetterPaperPlane { get; set; }

    bool thrown;

    protected override void Start()
    {
        ThrowReady();
        if (introHandler is not null) introHandler.OnGamePlay += PlayThrowAnimation;
        if (clips is not null) clips.EventRaised += ClipEvent;
    }

    protected override void OnDestroy()
    {
        if (introHandler is not null) introHandler.OnGamePlay -= PlayThrowAnimation;
        if (clips is not null) clips.EventRaised -= ClipEvent;
    }

    public void ThrowReady()
    {
        if (loveLetterPaperPlane is not null && hand is not null)
        {
            loveLetterPaperPlane.Node.SetParent(hand, keepWorld: false);
            loveLetterPaperPlane.Node.LocalPosition = Vector3.Zero;
            loveLetterPaperPlane.Node.LocalRotation = Quaternion.Identity;
        }
        animator?.SetBool("IsThrowReady", true);
    }

    public void PlayThrowAnimation() => animator?.SetTrigger("Throwing");

    void ClipEvent(AnimationEvent e)
    {
        if (e.Name == ReleaseEvent) Throw();
    }

    /// <summary>The release: the plane flies.</summary>
    public void Throw()
    {
        if (thrown) return;
        thrown = true;
        loveLetterPaperPlane?.FlyPaperPlane();
        OnThrowing?.Invoke();
    }
}
