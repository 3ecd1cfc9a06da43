using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>A stand-alone message box that fades its background in and pops its box up.</summary>
public sealed class SimplePopup : Component
{
    public required Image backgroundImage { get; init; }

    public required Node box { get; init; }

    public required Label message { get; init; }

    /// <summary>How far the background dims the screen under the box.</summary>
    public float backgroundAlpha { get; init; } = 0.7f;

    protected override void Start()
    {
        backgroundImage.Alpha = 0;
        backgroundImage.TweenAlpha(backgroundAlpha, 0.35f);
        box.LocalScale = System.Numerics.Vector3.Zero;
        box.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
    }

    public void SetMessage(string text) => message.Text = text;

    public void Close() => Node.Destroy();
}
