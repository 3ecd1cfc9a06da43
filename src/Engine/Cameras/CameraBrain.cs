/*
 * Drives a camera's node from the virtual camera that ranks highest in its world. Virtual cameras
 * join and leave a per-world list through Add and Remove. While the brain is enabled, Step runs in
 * the camera-rig step: it asks Best for the winner, captures the present pose when the winner
 * changes, and eases from there to the target. Awake has to come before the first Step, which
 * relies on the home pose recorded there.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Engine.Cameras;

/// <summary>
/// Put on a real camera: in the camera-rig step it takes the pose of the winning virtual camera, blending from
/// where it was. With no virtual camera it goes back to the pose it woke in.
/// </summary>
public sealed class CameraBrain : Component
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its world alive, even if the listed cameras
    /// refer back to it.
    /// </summary>
    static readonly ConditionalWeakTable<World, List<VirtualCamera>> live = new();

    Camera? camera;
    Vector3 homePosition;
    Quaternion homeRotation;
    float homeFieldOfView;
    VirtualCamera? current;
    bool started;
    Vector3 fromPosition;
    Quaternion fromRotation;
    float fromFieldOfView;
    float blend = 1;
    float blendTime;
    Action? step;

    /// <summary>The virtual camera now followed, or null when at home.</summary>
    public VirtualCamera? Current => current;

    /// <summary>True while the camera is still on its way from one virtual camera to the next.</summary>
    public bool IsBlending => blend < 1;

    internal static void Add(World world, VirtualCamera camera) => live.GetOrCreateValue(world).Add(camera);

    internal static void Remove(World world, VirtualCamera camera)
    {
        if (live.TryGetValue(world, out var list)) list.Remove(camera);
    }

    protected internal override void Awake()
    {
        camera = Node.GetComponent<Camera>();
        homePosition = Node.LocalPosition;
        homeRotation = Node.LocalRotation;
        homeFieldOfView = camera?.FieldOfView ?? 46;
    }

    protected internal override void OnEnable()
    {
        // One delegate serves all enable cycles, so OnDisable removes the same instance that was
        // added.
        step ??= Step;
        World.AddStep(FrameStep.CameraRig, step);
    }

    protected internal override void OnDisable()
    {
        if (step is not null) World.RemoveStep(FrameStep.CameraRig, step);
    }

    VirtualCamera? Best()
    {
        if (!live.TryGetValue(World, out var list)) return null;
        VirtualCamera? best = null;
        foreach (var candidate in list)
        {
            if (!candidate.IsActiveAndEnabled) continue;
            // With priorities 10, 10 and 5 and orders 1, 2 and 3, the second wins: it ties the
            // first and has the later order, while the third loses on priority.
            if (best is null || candidate.Priority > best.Priority || (candidate.Priority == best.Priority && candidate.Order > best.Order))
                best = candidate;
        }
        return best;
    }

    void Step()
    {
        var best = Best();
        if (best != current || !started)
        {
            // Starting from the pose now shown, even halfway through a blend, keeps a change of
            // winner from making a jump.
            fromPosition = Node.Position;
            fromRotation = Node.Rotation;
            fromFieldOfView = camera?.FieldOfView ?? homeFieldOfView;
            // The first step snaps. Later the new camera's time counts, or on the way home that of
            // the camera being left, so this must read current before it is replaced.
            blendTime = started ? best?.BlendTime ?? current?.BlendTime ?? 0.6f : 0;
            blend = blendTime <= 0 ? 1 : 0;
            current = best;
            started = true;
        }
        Vector3 position;
        Quaternion rotation;
        float fieldOfView;
        if (current is null)
        {
            var parent = Node.Parent;
            // The home pose is local, so it moves along with the parent.
            position = parent is null ? homePosition : parent.TransformPoint(homePosition);
            rotation = parent is null ? homeRotation : Quaternion.Normalize(parent.Rotation * homeRotation);
            fieldOfView = homeFieldOfView;
        }
        else
        {
            var node = current.Node;
            // Follow first, then aim, so that the turn is worked out from the new position.
            current.Track();
            if (current.LookAt is { IsDestroyed: false } target) node.LookAt(target.Position);
            position = node.Position;
            rotation = node.Rotation;
            fieldOfView = current.FieldOfView;
        }
        // A blendTime of 0 never reaches this division, because blend is then already 1. With 0.6
        // s, a 0.15 s frame adds 0.25.
        if (blend < 1) blend = Math.Min(1, blend + World.Time.DeltaTime / blendTime);
        var t = Easing.Evaluate(Ease.InOutQuad, blend);
        // The target is read afresh each step, so a moving one is still met when t reaches 1.
        Node.Position = Vector3.Lerp(fromPosition, position, t);
        Node.Rotation = Quaternion.Slerp(fromRotation, rotation, t);
        if (camera is not null) camera.FieldOfView = fromFieldOfView + (fieldOfView - fromFieldOfView) * t;
    }
}
