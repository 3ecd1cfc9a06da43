/*
 * Two lists, filled and emptied through the internal Add and Remove overloads, are walked by
 * callbacks that the constructor registers with the world's frame steps.
 */
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Animation;

/// <summary>Poses every live animator in the frame's animation step, then runs the solvers in its inverse-kinematics step.</summary>
public sealed class AnimationSystem
{
    readonly UpdateList<Animator> animators = new();
    readonly UpdateList<IKSolver> solvers = new();
    readonly World world;

    internal AnimationSystem(World world)
    {
        this.world = world;
        world.AddStep(FrameStep.Animation, Animate);
        world.AddStep(FrameStep.InverseKinematics, Solve);
    }

    public int AnimatorCount => animators.Count;

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    internal void Add(IKSolver solver) => solvers.Add(solver);

    internal void Remove(IKSolver solver) => solvers.Remove(solver);

    /// <summary>
    /// The world goes in as an argument so that the static lambda captures nothing and needs no
    /// closure each frame.
    /// </summary>
    void Animate() => animators.ForEach(world, static (world, animator) =>
    {
        // Caught for each animator, so one that throws is logged and does not cut the pass short
        // for the others.
        try
        {
            animator.Evaluate(world.Time.DeltaTime);
        }
        catch (Exception exception)
        {
            world.Log.Exception(exception, $"animating {animator}");
        }
    });

    void Solve() => solvers.ForEach(world, static (world, solver) =>
    {
        // A solver with AutoResolve off stays listed but is passed over here.
        if (!solver.AutoResolve) return;
        try
        {
            solver.Resolve();
        }
        catch (Exception exception)
        {
            world.Log.Exception(exception, $"solving {solver}");
        }
    });
}
