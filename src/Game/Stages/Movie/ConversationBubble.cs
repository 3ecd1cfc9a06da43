/*
 * Shows one line at a time by scaling the bubble's node. Play sets the text, pops it up from zero
 * and runs the callback after the hold; the bubble then stays up until Disappear or another Play.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Stages.Movie;

/// <summary>The partner's speech bubble: it pops in with a line, holds it a second, and shrinks away.</summary>
public sealed class ConversationBubble : Component
{
    public const float PopTime = 0.35f, HoldTime = 1;

    Tween? scaling;

    public required Label text { get; init; }

    public bool IsShown => Node.LocalScale.X > 0.5f;

    protected override void Start() => Scale(0, Ease.InBack);

    public void Play(string line, Action? afterMessageCallback)
    {
        text.Text = line;
        Node.LocalScale = Vector3.Zero;
        Scale(1, Ease.OutBack).Then(() => World.Tweens.Delay(Node, HoldTime, () => afterMessageCallback?.Invoke()));
    }

    public void Disappear() => Scale(0, Ease.InBack);

    Tween Scale(float to, Ease ease)
    {
        // Ends the previous scaling first, so that a pop and a shrink do not pull the same scale
        // two ways.
        scaling?.Kill();
        var tween = Node.TweenScale(to, PopTime).SetEase(ease);
        scaling = tween;
        return tween;
    }
}
