using System.Numerics;
using Nuzzleby.Content.Animations;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Content.Cast;

/// <summary>
/// A third person who joins a couple's kiss: once their kisser is switched on they stand, lean into the kiss clip as
/// far as the kiss goes, and bend their lips to where the couple's meet.
/// </summary>
public sealed class JoiningKiss : IKSolver, IUpdatable
{
    // Metres the third's lips stop short of where the couple's meet: touching theirs, not sunk into them.
    const float ShortOfLips = 0.03f;

    ChainIK? chain;
    bool joined;

    public required Kisser kisser { get; init; }

    public required Person person { get; init; }

    public required KissContact couple { get; init; }

    public required KissController kiss { get; init; }

    public StageAnimator? animator { get; init; }

    protected override void Awake()
    {
        var bones = person.Skeleton.Bones;
        chain = person.Node.AddComponent(new ChainIK
        {
            Bones = [bones[Bone.Spine], bones[Bone.Chest], bones[Bone.Neck], bones[Bone.Head]],
            Tip = bones[Bone.LipsTip],
            AutoResolve = false,
        });
    }

    public void Update()
    {
        if (!joined)
        {
            if (!kisser.Enabled) return;
            joined = true;
            // A watcher who sat watching television rests sitting; standing in the kiss, they rest standing.
            if (animator is PersonAnimator seated) seated.restClip = Clips.Idle;
            animator?.SetBool("sitting", false);
            person.PlayUpper(Clips.Kiss, 0);
        }
        if (kiss.IsActiveAndEnabled) person.Animator.SetLayerWeight(Person.UpperLayer, kiss.weight);
    }

    public override void Resolve()
    {
        if (!joined || chain is null || couple.IsDestroyed) return;
        chain.Weight = kiss.weight;
        var meet = (couple.First.MouthPosition + couple.Second.MouthPosition) / 2;
        // Short of the couple's lips, on the third's side, so the three faces show side by side and not one behind another.
        var back = (person.MouthPosition - meet) with { Y = 0 };
        chain.TargetPosition = back.LengthSquared() < 1e-6f ? meet : meet + Vector3.Normalize(back) * ShortOfLips;
        chain.Resolve();
    }
}
