using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Animation;

/// <summary>
/// Turns a chain of bones (chest, neck, head) so the head's forward axis looks at a point, each bone taking its
/// share of the turn, never more than <see cref="MaxAngle"/> degrees away from the animated look.
/// </summary>
public sealed class LookAtIK : IKSolver
{
    public Node[] Bones { get; set; } = [];

    /// <summary>Each bone's part of the turn, summing to 1; empty shares it equally.</summary>
    public float[] Shares { get; set; } = [];

    /// <summary>A node to look at; when absent, <see cref="LookPosition"/>.</summary>
    public Node? Target { get; set; }

    public Vector3? LookPosition { get; set; }

    /// <summary>The point between the eyes, in the last bone's space.</summary>
    public Vector3 EyeOffset { get; set; }

    public float MaxAngle { get; set; } = 75;

    public override void Resolve()
    {
        if (Bones.Length == 0) return;
        BeginSolve(Bones);
        var goal = Target is { IsDestroyed: false } target ? target.Position : LookPosition;
        if (goal is { } point && Weight > 0)
        {
            var head = Bones[^1];
            var eye = head.TransformPoint(EyeOffset);
            var wanted = point - eye;
            if (wanted.LengthSquared() > 1e-6f)
            {
                var turn = FromTo(head.Forward, wanted);
                var angle = Mathematics.Angles.Angle(Quaternion.Identity, turn);
                var limit = angle > MaxAngle ? MaxAngle / angle : 1;
                turn = Quaternion.Slerp(Quaternion.Identity, turn, limit * Math.Clamp(Weight, 0, 1));
                for (var i = 0; i < Bones.Length; i++)
                {
                    var share = Shares.Length == Bones.Length ? Shares[i] : 1f / Bones.Length;
                    TurnInWorld(Bones[i], Quaternion.Slerp(Quaternion.Identity, turn, share));
                }
            }
        }
        EndSolve(Bones);
    }
}
