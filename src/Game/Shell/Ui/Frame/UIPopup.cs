namespace Nuzzleby.Game.Shell.Ui;

/// <summary>A pooled modal view, one instance per id, shown over a dimming blocker of its own.</summary>
public abstract class UIPopup : UIFrameComponent
{
    public enum PopStyle
    {
        SCALE = 0,
        SLIDE = 1,
    }

    public bool closeByBlocker { get; init; }

    public PopStyle popStyle { get; init; }

    /// <summary>How long a scaling popup takes to pop in.</summary>
    public float popDuration { get; init; } = 0.3f;

    public float blockerAlpha { get; init; } = 0.7f;

    /// <summary>What the popup hands back to whoever opened it.</summary>
    public UIProperties Result { get; } = UIProperties.Get();

    public virtual void OnAppearingAnimationDone() { }

    public virtual void OnDisappearingAnimationDone() { }

    public void CloseSelf() => UIFrame?.ClosePopup(this);
}
