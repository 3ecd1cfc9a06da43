using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Animation;

/// <summary>
/// Reaches a chain of bones for a target by forward-and-backward reaching: the tip (a node below the last bone,
/// such as the lips or a fingertip) goes to the target, the first bone stays where it is.
/// </summary>
public sealed class ChainIK : IKSolver
{
    Vector3[] points = [];
    float[] lengths = [];

    /// <summary>From the base of the chain to its last bone.</summary>
    public Node[] Bones { get; set; } = [];

    public Node? Tip { get; set; }

    /// <summary>A node to reach; when absent, <see cref="TargetPosition"/>.</summary>
    public Node? Target { get; set; }

    public Vector3 TargetPosition { get; set; }

    public int Iterations { get; set; } = 16;

    /// <summary>Metres from the target that count as reached.</summary>
    public float Tolerance { get; set; } = 0.0005f;

    public override void Resolve()
    {
        if (Bones.Length == 0 || Tip is null) return;
        BeginSolve(Bones);
        if (Weight > 0) Reach();
        EndSolve(Bones);
    }

    void Reach()
    {
        var n = Bones.Length;
        if (points.Length != n + 1)
        {
            points = new Vector3[n + 1];
            lengths = new float[n];
        }
        for (var i = 0; i < n; i++) points[i] = Bones[i].Position;
        points[n] = Tip!.Position;
        var total = 0f;
        for (var i = 0; i < n; i++) total += lengths[i] = Vector3.Distance(points[i], points[i + 1]);
        var wanted = Target is { IsDestroyed: false } target ? target.Position : TargetPosition;
        var goal = Vector3.Lerp(points[n], wanted, Math.Clamp(Weight, 0, 1));
        var origin = points[0];
        if (Vector3.Distance(origin, goal) >= total)
        {
            var direction = Vector3.Normalize(goal - origin);
            for (var i = 0; i < n; i++) points[i + 1] = points[i] + direction * lengths[i];
        }
        else
        {
            for (var iteration = 0; iteration < Iterations && Vector3.Distance(points[n], goal) > Tolerance; iteration++)
            {
                points[n] = goal;
                for (var i = n - 1; i >= 0; i--) points[i] = points[i + 1] + Toward(points[i + 1], points[i]) * lengths[i];
                points[0] = origin;
                for (var i = 0; i < n; i++) points[i + 1] = points[i] + Toward(points[i], points[i + 1]) * lengths[i];
            }
        }
        for (var i = 0; i < n; i++)
        {
            var child = i + 1 < n ? Bones[i + 1] : Tip;
            var from = child.Position - Bones[i].Position;
            var to = points[i + 1] - points[i];
            if (from.LengthSquared() < 1e-10f || to.LengthSquared() < 1e-10f) continue;
            TurnInWorld(Bones[i], FromTo(from, to));
        }
    }

    static Vector3 Toward(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        return length < 1e-7f ? Vector3.UnitY : d / length;
    }
}
