using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Physics;

/// <summary>
/// A solid or trigger volume on a node, placed at <see cref="Center"/> in the node's space and sized by the node's
/// scale when it is switched on. It belongs to the nearest <see cref="Rigidbody"/> above it, or stands still alone.
/// </summary>
public abstract class Collider : Component
{
    static int nextId;

    /// <summary>A trigger reports what enters and leaves it and pushes nothing.</summary>
    public bool IsTrigger { get; set; }

    public Vector3 Center { get; set; }

    public float Friction { get; set; } = 0.5f;

    public float Restitution { get; set; }

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The body it moves with; null while alone (then it has a still body of its own).</summary>
    public Rigidbody? AttachedBody { get; internal set; }

    internal Jitter2.Dynamics.RigidBody? Body { get; set; }

    internal Matrix4x4 PlacedAt;

    /// <summary>The collider's layer is its node's.</summary>
    public int Layer => Node.Layer;

    /// <summary>The axis-aligned box around the collider where its node stands now.</summary>
    public abstract Graphics.Bounds WorldBounds { get; }

    /// <summary>The box around a box of <paramref name="size"/> centred on <paramref name="center"/> in the node's space.</summary>
    protected Graphics.Bounds BoxBounds(Vector3 center, Vector3 size)
    {
        var matrix = Node.LocalToWorld;
        var half = size / 2;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            corners[i] = Vector3.Transform(center + corner, matrix);
        }
        return Graphics.Bounds.Of(corners);
    }

    /// <summary>The shape in the collider's own space, scaled, before <see cref="Center"/> is applied.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The shape placed in the space of <paramref name="frame"/>: the body it is attached to.</summary>
    internal RigidBodyShape BuildShape(Matrix4x4 frameInverse)
    {
        var scale = Vector3.Abs(Node.LossyScale);
        var shape = CreateShape(scale);
        var toFrame = Matrix4x4.CreateTranslation(Center * scale) * Matrix4x4.CreateFromQuaternion(Node.Rotation) *
                      Matrix4x4.CreateTranslation(Node.Position) * frameInverse;
        Matrix4x4.Decompose(toFrame, out _, out var rotation, out var translation);
        if (translation.LengthSquared() < 1e-12f && MathF.Abs(rotation.W) > 0.99999f) return shape;
        var linear = JMatrix.CreateFromQuaternion(PhysicsWorld.ToJ(rotation));
        return new TransformedShape(shape, PhysicsWorld.ToJ(translation), linear);
    }

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);

    protected internal override void OnDestroy() => World.Physics.Forget(this);
}

/// <summary>A box of <see cref="Size"/> metres.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Graphics.Bounds WorldBounds => BoxBounds(Center, Size);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = Vector3.Max(Size * scale, new Vector3(0.001f));
        return new BoxShape(size.X, size.Y, size.Z);
    }
}

/// <summary>A ball of <see cref="Radius"/> metres, scaled by the node's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Graphics.Bounds WorldBounds
    {
        get
        {
            var scale = Vector3.Abs(Node.LossyScale);
            var radius = new Vector3(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
            var centre = Node.TransformPoint(Center);
            return new Graphics.Bounds(centre - radius, centre + radius);
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(0.001f, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}

/// <summary>An upright capsule: <see cref="Height"/> from end to end, along the node's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.25f;

    public float Height { get; set; } = 1;

    public override Graphics.Bounds WorldBounds => BoxBounds(Center, new Vector3(Radius * 2, MathF.Max(Height, Radius * 2), Radius * 2));

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var radius = MathF.Max(0.001f, Radius * MathF.Max(scale.X, scale.Z));
        var height = Height * scale.Y;
        // The length counts only the straight part between the two half balls.
        return new CapsuleShape(radius, MathF.Max(0.001f, height - 2 * radius));
    }
}
