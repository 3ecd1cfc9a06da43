/*
 * Moves its node from point to point: StartFollowing places it on the first, Update turns and
 * steps it toward the next, and the run ends in OnArrive at the last point or OnFailed at an
 * obstacle. The body is kinematic while the script moves the node; a failure makes it dynamic so
 * that physics takes over, and Restart undoes that.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Movers;

/// <summary>Walks a drawn path of points in the XY plane and falls when it touches an obstacle.</summary>
public sealed class PathFollower : Component, IUpdatable, ITriggerHandler
{
    // Within this distance a point counts as reached.
    const float Reach = 0.3f;

    bool _following;
    /// <summary>
    /// Index of the last point reached; the node heads for the one after it. With 4 points the run
    /// ends when this becomes 3.
    /// </summary>
    int _followingIndex;
    List<Vector3> _path = [];

    public event Action? OnArrive;

    public event Action? OnFailed;

    public float speed { get; set; } = 1;

    public Rigidbody? rigidbody { get; set; }

    public bool IsFollowing => _following;

    protected override void Awake()
    {
        if (rigidbody is not null) rigidbody.IsKinematic = true;
    }

    /// <summary>Starts at the first point; the path needs at least two.</summary>
    public void StartFollowing(List<Vector3> path)
    {
        _following = true;
        Node.Position = path[0];
        _followingIndex = 0;
        // The list is held, not copied, so later changes by the caller alter the walk.
        _path = path;
    }

    public void StopFollowing() => _following = false;

    public void Restart()
    {
        _following = false;
        if (rigidbody is not null) rigidbody.IsKinematic = true;
        Node.Rotation = Quaternion.Identity;
    }

    public void Update()
    {
        if (!_following || _followingIndex + 1 >= _path.Count) return;
        var target = _path[_followingIndex + 1];
        var to = target - Node.Position;
        // An upright node faces +Y, so heading along +X gives 0 - 90 = -90 degrees, a clockwise
        // turn.
        Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SignedAngleZ(Vector3.UnitY, to) * Angles.Deg2Rad);
        if (to.LengthSquared() > 1e-12f) Node.Position += Vector3.Normalize(to) * speed * World.Time.DeltaTime;
        // The node is not snapped to a reached point, so it turns toward the next one from up to
        // 0.3 units away.
        if (Vector3.Distance(target, Node.Position) >= Reach) return;
        _followingIndex++;
        if (_followingIndex + 1 < _path.Count) return;
        _following = false;
        OnArrive?.Invoke();
        World.Log.Info("Path Follower arrived!");
    }

    public void OnTriggerEnter(Collider other)
    {
        // Obstacles count just while following, so a touch after arrival or a second touch raises
        // nothing.
        if (!_following || other.Layer != Layers.Obstacle) return;
        _following = false;
        if (rigidbody is not null) rigidbody.IsKinematic = false;
        OnFailed?.Invoke();
    }

    static float SignedAngleZ(Vector3 from, Vector3 to) =>
        (MathF.Atan2(to.Y, to.X) - MathF.Atan2(from.Y, from.X)) * Angles.Rad2Deg;
}
