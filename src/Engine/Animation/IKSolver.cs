using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Animation;

/// <summary>
/// A pass that bends bones after animation, towards a target, by <see cref="Weight"/>. Solvers run in the frame's
/// inverse-kinematics step unless <see cref="AutoResolve"/> is off, when their owner calls <see cref="Resolve"/>.
/// </summary>
public abstract class IKSolver : Component
{
    Quaternion[] before = [];
    Quaternion[] written = [];
    bool[] wrote = [];

    /// <summary>0 leaves the animated pose, 1 reaches the target.</summary>
    public float Weight { get; set; } = 1;

    public bool AutoResolve { get; set; } = true;

    protected internal override void OnEnable() => World.Animation.Add(this);

    protected internal override void OnDisable() => World.Animation.Remove(this);

    public abstract void Resolve();

    /// <summary>
    /// Undoes last frame's bend on bones that no clip has posed since, so the bend never piles up; then remembers
    /// the pose to bend from.
    /// </summary>
    protected void BeginSolve(Node[] bones)
    {
        if (before.Length != bones.Length)
        {
            before = new Quaternion[bones.Length];
            written = new Quaternion[bones.Length];
            wrote = new bool[bones.Length];
        }
        for (var i = 0; i < bones.Length; i++)
        {
            if (wrote[i] && bones[i].LocalRotation == written[i]) bones[i].LocalRotation = before[i];
            before[i] = bones[i].LocalRotation;
        }
    }

    protected void EndSolve(Node[] bones)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            written[i] = bones[i].LocalRotation;
            wrote[i] = true;
        }
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot < -0.99999f)
        {
            var axis = Vector3.Cross(Vector3.UnitY, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitX, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(cross, 1 + dot));
    }

    /// <summary>Turns a bone in world space by <paramref name="rotation"/>, about its own position.</summary>
    protected static void TurnInWorld(Node bone, Quaternion rotation) => bone.Rotation = Quaternion.Normalize(rotation * bone.Rotation);
}
