/*
 * Runs one pooled text effect: Initialize stores the return callback and starting scale, and has
 * to come before Play. Play undoes what the last run left, then queues swell, fade and return on
 * one sequence.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Shell.Pool;

namespace Nuzzleby.Game.Shell.Effects;

/// <summary>A pooled text that faces the camera, swells, then fades, and returns itself.</summary>
public sealed class ScaleTextParticleRecycle : RecycleObject
{
    Action<RecycleObject>? restore;
    Vector3 initialScale = Vector3.One;

    public float scaleDuration = 0.35f;

    public float fadeDuration = 0.45f;

    /// <summary>The uniform scale it swells to.</summary>
    public float scale = 1.4f;

    /// <summary>
    /// OutBack overshoots its target, so the text briefly grows past scale before settling on it.
    /// </summary>
    public Ease upease = Ease.OutBack;

    public Ease fadeease = Ease.InQuad;

    public WorldText? Text { get; private set; }

    public override void Initialize(Action<RecycleObject> restore)
    {
        this.restore = restore;
        Text = Node.GetComponentInChildren<WorldText>(includeInactive: true);
        // Kept because a finished run leaves the node swollen at scale; Play starts again from
        // this value.
        initialScale = Node.LocalScale;
    }

    public void Play(Quaternion rotation)
    {
        Node.LocalScale = initialScale;
        Node.Rotation = rotation;
        if (Text is not null) Text.Alpha = 1;
        var sequence = World.Tweens.Sequence(Node);
        sequence.Append(Node.TweenScale(scale, scaleDuration).SetEase(upease));
        sequence.Append(World.Tweens.Float(Node, 1, 0, fadeDuration, a =>
        {
            if (Text is not null) Text.Alpha = a;
        }).SetEase(fadeease));
        sequence.Then(() => restore?.Invoke(this));
    }
}
