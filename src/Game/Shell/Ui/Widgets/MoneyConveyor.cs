using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>A shower of money icons that pop up at a source and fly into a destination.</summary>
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
            icon.Position = source.Position + new Vector3(random.Range(-0.05f, 0.05f), random.Range(-0.05f, 0.05f), 0);
            icon.SetActive(true);
            icon.LocalScale = Vector3.Zero;
            World.Tweens.Sequence(icon)
                .Append(icon.TweenScale(1, 0.3f).SetEase(Ease.OutBack))
                .Append(icon.TweenPosition(destination.Position, 1).SetEase(Ease.InBack))
                .Append(icon.TweenScale(0, 0.2f).SetEase(Ease.InBack))
                .SetDelay(random.Range(0f, 0.2f));
        }
    }
}
