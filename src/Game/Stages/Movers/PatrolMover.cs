using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Movers;

/// <summary>
/// Walks its node back and forth along points, turning to face the way it goes and pausing at each end; a watcher
/// below it looks around relative to where it walks. Stops for good when the watcher below is switched off.
/// </summary>
public sealed class PatrolMover : Component, IUpdatable
{
    int index;
    int step = 1;
    float pause;

    public List<Vector3> points { get; init; } = [];

    /// <summary>Metres per second.</summary>
    public float speed { get; set; } = 0.8f;

    /// <summary>Seconds of standing still at each point.</summary>
    public float pauseTime { get; set; } = 1.2f;

    /// <summary>Degrees per second of turning.</summary>
    public float turnSpeed { get; set; } = 240;

    /// <summary>Gets "walking" while moving.</summary>
    public StageAnimator? animator { get; set; }

    /// <summary>The walk ends when this node is switched off (a defeated or catching watcher).</summary>
    public Node? walker { get; set; }

    /// <summary>Set while the watcher must not walk (it is catching the couple).</summary>
    public Func<bool>? holdStill { get; set; }

    protected override void Start()
    {
        if (points.Count > 0) Node.Position = points[0];
    }

    public void Update()
    {
        if (points.Count < 2 || walker is { ActiveInHierarchy: false } || holdStill?.Invoke() == true)
        {
            animator?.SetBool("walking", false);
            return;
        }
        var dt = World.Time.DeltaTime;
        if (pause > 0)
        {
            pause -= dt;
            animator?.SetBool("walking", false);
            return;
        }
        var target = points[index];
        var to = (target - Node.Position) with { Y = 0 };
        var distance = to.Length();
        if (distance < 0.02f)
        {
            pause = pauseTime;
            if (index + step < 0 || index + step >= points.Count) step = -step;
            index += step;
            return;
        }
        var wanted = Angles.LookRotation(to, Vector3.UnitY);
        var angle = AngleBetween(Node.Rotation, wanted);
        var turn = turnSpeed * dt;
        Node.Rotation = angle <= turn ? wanted : Quaternion.Slerp(Node.Rotation, wanted, turn / angle);
        // Turn on the spot first, then walk.
        if (angle > 45)
        {
            animator?.SetBool("walking", false);
            return;
        }
        animator?.SetBool("walking", true);
        Node.Position += to / distance * MathF.Min(distance, speed * dt);
    }

    static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)));
        return 2 * MathF.Acos(dot) * Angles.Rad2Deg;
    }
}
