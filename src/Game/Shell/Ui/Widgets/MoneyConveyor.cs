using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>
/// A shower of money icons that pop up at a source and fly into a destination. On the canvas the icons' parent spans
/// the whole screen, and they move by their anchored positions so the layout does not pull them back.
/// </summary>
public sealed class MoneyConveyor : Component
{
    public required Node source { get; init; }

    public required Node destination { get; init; }

    public required IReadOnlyList<Node> moneyIcons { get; init; }

    protected override void Start()
    {
        foreach (var icon in moneyIcons) icon.SetActive(false);
    }

    public void Play()
    {
        var random = World.Random;
        foreach (var icon in moneyIcons)
        {
            // The spread around the source, -0.05 to 0.05 on each axis: of the screen's size on the canvas.
            var spread = new Vector2(random.Range(-0.05f, 0.05f), random.Range(-0.05f, 0.05f));
            icon.SetActive(true);
            icon.LocalScale = Vector3.Zero;
            var rect = icon.GetComponent<UIRect>();
            Tween move;
            if (rect is not null)
            {
                rect.Anchor = Vector2.Zero;
                rect.AnchoredPosition = CanvasCentre(source) + spread * Canvas.Size;
                move = rect.TweenAnchoredPosition(CanvasCentre(destination), 1);
            }
            else
            {
                icon.Position = source.Position + new Vector3(spread, 0);
                move = icon.TweenPosition(destination.Position, 1);
            }
            World.Tweens.Sequence(icon)
                .Append(icon.TweenScale(1, 0.3f).SetEase(Ease.OutBack))
                .Append(move.SetEase(Ease.InBack))
                .Append(icon.TweenScale(0, 0.2f).SetEase(Ease.InBack))
                .SetDelay(random.Range(0f, 0.2f));
        }
    }

    static Vector2 CanvasCentre(Node node) => node.GetComponent<UIRect>() is { } rect ? rect.WorldRect.Center : new Vector2(node.Position.X, node.Position.Y);
}
