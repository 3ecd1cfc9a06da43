using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// The player and the partner face to face with their lips meeting, the kiss controller the finger drives, the body
/// the watchers' cones find, and the two kissers and their pose.
/// </summary>
sealed record KissCouple(Node Node, KissController Kiss, List<Kisser> Kissers, Person Boy, Person Girl, KissContact Contact)
{
    /// <summary>The couple under <paramref name="parent"/> at <paramref name="at"/>, the boy facing the heading <paramref name="yaw"/>, kissing towards a camera at <paramref name="seenFrom"/>.</summary>
    public static KissCouple Stand(Node parent, Vector3 at, float yaw, Vector3 seenFrom)
    {
        var couple = parent.AddChild("Couple");
        couple.Position = at;
        var boy = Person.Spawn(couple, CharacterType.Boy, CastDatabase.Worn(couple.World), "Player");
        var girl = Person.Spawn(couple, CharacterType.Girl, StageCouple.PartnerLook(couple.World), "Partner");
        var contact = Kissing.Place(boy, girl, couple.Position, yaw, seenFrom, weight: 1);
        var kiss = couple.AddComponent(new KissController());
        kiss.player = couple;
        var body = couple.AddChild("seen");
        body.Layer = Layers.ReceiveRayCast;
        body.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.45f, Height = 1.75f, Center = new Vector3(0, 0.875f, 0) });
        var kissers = new List<Kisser>();
        foreach (var person in (Person[])[boy, girl])
        {
            var animator = person.Node.AddComponent(new PersonAnimator { animator = person.Animator });
            kissers.Add(person.Node.AddComponent(new Kisser { _kissController = kiss, _animator = animator }));
        }
        couple.AddComponent(new KissIKWeightSetter { _kissController = kiss, _ikFabric = contact });
        couple.AddComponent(new KissPose { controller = kiss, people = [boy, girl] });
        return new(couple, kiss, kissers, boy, girl, contact);
    }
}
