/*
 * Shows progress toward the next look as two fills over one picture. Setup puts both at the
 * current step at once and fits the bar to the picture; Play then animates them to a target,
 * stepBarThisStep first and stepBar after it.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Save;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The makeover steps bar: the next look's picture filling up step by step.</summary>
public sealed class MakeoverStepsUI : Component
{
    Vector2 initialSize;
    PlayerData.Progress currentProgress;

    public required Image stepBar { get; init; }

    public required Image stepBarThisStep { get; init; }

    public required Image emptyBar { get; init; }

    public UIRect Bar => Node.GetComponent<UIRect>()!;

    /// <summary>
    /// Setup scales from this size, not the current one, so repeated calls do not compound: in a
    /// 300 by 300 box, a 100 by 200 picture gives 150 by 300.
    /// </summary>
    protected override void Awake() => initialSize = Bar.SizeDelta;

    public void Setup(PlayerData.Progress progress, Texture? picture)
    {
        // The cast keeps the fraction: step 1 of 4 gives 0.25, where whole-number division would
        // give 0.
        var fill = progress.step / (float)progress.StepMax;
        stepBar.FillAmount = fill;
        stepBarThisStep.FillAmount = fill;
        currentProgress = progress;
        // Without a picture the fills are still set, but the earlier sprites and size stay.
        if (picture is null) return;
        var sprite = new Sprite(picture.Name, picture);
        stepBar.Sprite = stepBarThisStep.Sprite = emptyBar.Sprite = sprite;
        // The picture keeps its shape inside the initial box.
        Bar.SizeDelta = picture.Width < picture.Height
            ? new Vector2(picture.Width * initialSize.Y / picture.Height, initialSize.Y)
            : new Vector2(initialSize.X, picture.Height * initialSize.X / picture.Width);
    }

    public Tween Play(PlayerData.Progress target)
    {
        var to = target.step / (float)target.StepMax;
        var sequence = World.Tweens.Sequence(Node);
        sequence.Append(World.Tweens.Float(Node, stepBarThisStep.FillAmount, to, 0.5f, v => stepBarThisStep.FillAmount = v).SetEase(Ease.OutQuad));
        sequence.Append(World.Tweens.Float(Node, stepBar.FillAmount, to, 0.2f, v => stepBar.FillAmount = v).SetEase(Ease.OutQuad));
        currentProgress = target;
        return sequence;
    }
}
