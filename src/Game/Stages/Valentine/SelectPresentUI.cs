using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Valentine;

/// <summary>The row of present buttons of the select-present stage, hidden until it pops in at the first touch.</summary>
public sealed class SelectPresentUI : Component
{
    public List<Node> buttons = [];

    protected override void Awake()
    {
        foreach (var button in buttons) button.SetActive(false);
    }

    public void TurnOn()
    {
        Node.SetActive(true);
        foreach (var button in buttons)
        {
            button.SetActive(true);
            button.LocalScale = Vector3.Zero;
            button.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
        }
    }

    protected override Component Copy()
    {
        var copy = (SelectPresentUI)base.Copy();
        copy.buttons = [.. buttons];
        return copy;
    }
}
