using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Stages.Chat;

/// <summary>Pops a "+N" score with hearts over each reply button as it is chosen.</summary>
public sealed class ReplyButtonEffector : Component
{
    public required List<ReplyButton> replyButtons { get; init; }

    /// <summary>An inactive effect on the canvas, copied for each reply.</summary>
    public required Node scoreEffectTemplate { get; init; }

    protected override void Start()
    {
        foreach (var button in replyButtons)
        {
            var chosen = button;
            button.OnSelected += () => PlayEffectOnReply(chosen);
        }
    }

    public ReplyButtonScoreEffect PlayEffectOnReply(ReplyButton button)
    {
        // The template's parent spans the canvas, so the button's place on the canvas is where the effect goes.
        var node = scoreEffectTemplate.Instantiate(scoreEffectTemplate.Parent);
        var rect = node.GetComponent<UIRect>() ?? node.AddComponent<UIRect>();
        rect.Anchor = Vector2.Zero;
        var at = button.Node.Position;
        rect.AnchoredPosition = new Vector2(at.X, at.Y);
        node.SetActive(true);
        var effect = node.GetComponent<ReplyButtonScoreEffect>()!;
        effect.Play(button.Reply.score);
        return effect;
    }
}
