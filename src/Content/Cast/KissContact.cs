using System.Numerics;
using Nuzzleby.Engine.Animation;

namespace Nuzzleby.Content.Cast;

/// <summary>
/// Makes two kissers' lips meet: after animation, each bends its spine, neck and head so the front of its lips
/// reaches a point between them, nearer the taller one's height. <see cref="IKSolver.Weight"/> follows the kiss.
/// </summary>
public sealed class KissContact : IKSolver
{
    public Person First { get; private set; } = null!;

    public Person Second { get; private set; } = null!;

    ChainIK firstChain = null!;
    ChainIK secondChain = null!;

    public static KissContact Join(Person first, Person second)
    {
        var contact = first.Node.AddComponent(new KissContact { First = first, Second = second });
        contact.firstChain = Chain(first);
        contact.secondChain = Chain(second);
        return contact;
    }

    static ChainIK Chain(Person person)
    {
        var bones = person.Skeleton.Bones;
        return person.Node.AddComponent(new ChainIK
        {
            Bones = [bones[Bone.Spine], bones[Bone.Chest], bones[Bone.Neck], bones[Bone.Head]],
            Tip = bones[Bone.LipsTip],
            AutoResolve = false,
        });
    }

    /// <summary>How far apart the lips are now, in metres.</summary>
    public float Gap => Vector3.Distance(First.MouthPosition, Second.MouthPosition);

    public override void Resolve()
    {
        if (First.Node.IsDestroyed || Second.Node.IsDestroyed) return;
        var meet = (First.MouthPosition + Second.MouthPosition) / 2;
        // The shorter one lifts the chin more than the taller one bows, so his face is not hidden under his hair.
        meet.Y = float.Lerp(meet.Y, MathF.Max(First.MouthPosition.Y, Second.MouthPosition.Y), 0.85f);
        firstChain.Weight = secondChain.Weight = Weight;
        firstChain.TargetPosition = secondChain.TargetPosition = meet;
        firstChain.Resolve();
        secondChain.Resolve();
    }

    protected override void OnDestroy()
    {
        if (!firstChain.IsDestroyed) firstChain.Destroy();
        if (!secondChain.IsDestroyed) secondChain.Destroy();
    }
}
