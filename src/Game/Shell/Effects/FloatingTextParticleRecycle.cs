using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Shell.Pool;

namespace Nuzzleby.Game.Shell.Effects;

/// <summary>A pooled text that faces the camera, rises and fades, then returns itself.</summary>
public sealed class FloatingTextParticleRecycle : RecycleObject
{
    Action<RecycleObject>? restore;

    /// <summary>Seconds the rise and the fade take.</summary>
    public float time = 1;

    /// <summary>How far it rises, in world units.</summary>
    public float UptoY = 1;

    public Ease upease = Ease.OutQuad;

    public Ease fadeease = Ease.InQuad;

    public WorldText? Text { get; private set; }

    public override void Initialize(Action<RecycleObject> restore)
    {
        this.restore = restore;
        Text = Node.GetComponentInChildren<WorldText>(includeInactive: true);
    }

    public void Play(Quaternion rotation)
    {
        if (Text is not null) Text.Alpha = 1;
        Node.Rotation = rotation;
        var from = Node.Position.Y;
        World.Tweens.Float(Node, from, from + UptoY, time, y => Node.Position = Node.Position with { Y = y }).SetEase(upease);
        World.Tweens.Float(Node, 1, 0, time, a =>
        {
            if (Text is not null) Text.Alpha = a;
        }).SetEase(fadeease).Then(() => restore?.Invoke(this));
    }
}
