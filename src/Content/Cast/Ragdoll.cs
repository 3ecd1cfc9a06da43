using System.Numerics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Cast;

/// <summary>
/// Gives a person a ragdoll: a body on each of hips, chest, head, upper and lower arms and legs, on the "Ragdoll"
/// layer, joined at the bones with a person's limits. The bodies start kinematic, carried by the animation.
/// </summary>
public static class Ragdoll
{
    // Loose in the fall, so the body crumples; stiff once it lies, so it settles within a second or two.
    static readonly (float, float) Falling = (0.0005f, 0.002f);
    static readonly (float, float) Lying = (0.02f, 0.1f);

    /// <summary>Builds the ragdoll and returns the hips' body, which carries the rest when pushed.</summary>
    public static Rigidbody Build(Person person)
    {
        var s = person.Shape;
        var bones = person.Skeleton.Bones;
        var colliders = new List<Collider>();
        Rigidbody Part(int bone, float mass, Collider collider)
        {
            var node = bones[bone];
            node.Layer = Layers.Ragdoll;
            colliders.Add(node.AddComponent(collider));
            return node.AddComponent(new Rigidbody { Mass = mass, IsKinematic = true, Ccd = true, Damping = Falling });
        }
        static CapsuleCollider Limb(float length, float radius) => new() { Radius = radius, Height = length + 2 * radius, Center = new Vector3(0, -length / 2, 0) };

        var hips = Part(Bone.Hips, 8, new BoxCollider { Size = new Vector3(s.HipRadius * 2, s.Spine + 0.1f, s.HipRadius * 1.4f), Center = new Vector3(0, 0.05f, 0) });
        var chest = Part(Bone.Chest, 10, new CapsuleCollider { Radius = s.ChestRadius * 0.9f, Height = s.NeckBase + 0.1f, Center = new Vector3(0, s.NeckBase / 2 - 0.05f, 0) });
        var head = Part(Bone.Head, 4, new SphereCollider { Radius = s.HeadRadius.Y, Center = s.HeadCentre });
        var upperL = Part(Bone.UpperArmL, 2, Limb(s.UpperArm, s.ArmRadius * 1.2f));
        var lowerL = Part(Bone.ForearmL, 1.5f, Limb(s.Forearm, s.ArmRadius * 1.1f));
        var upperR = Part(Bone.UpperArmR, 2, Limb(s.UpperArm, s.ArmRadius * 1.2f));
        var lowerR = Part(Bone.ForearmR, 1.5f, Limb(s.Forearm, s.ArmRadius * 1.1f));
        var thighL = Part(Bone.UpperLegL, 5, Limb(s.Thigh, s.LegRadius));
        var shinL = Part(Bone.LowerLegL, 3.5f, Limb(s.Shin, s.LegRadius * 0.9f));
        var thighR = Part(Bone.UpperLegR, 5, Limb(s.Thigh, s.LegRadius));
        var shinR = Part(Bone.LowerLegR, 3.5f, Limb(s.Shin, s.LegRadius * 0.9f));

        Join(chest, hips, swing: 30, twist: (-25, 25));
        Join(head, chest, swing: 40, twist: (-45, 45));
        // Arms hang down, so the cone about the bone's length lets them swing far.
        Join(upperL, chest, swing: 100, twist: (-60, 60));
        Join(upperR, chest, swing: 100, twist: (-60, 60));
        Join(thighL, hips, swing: 70, twist: (-20, 20));
        Join(thighR, hips, swing: 70, twist: (-20, 20));
        // Elbows and knees bend one way about the x axis.
        Join(lowerL, upperL, hinge: Vector3.UnitX, twist: (-140, 0));
        Join(lowerR, upperR, hinge: Vector3.UnitX, twist: (-140, 0));
        Join(shinL, thighL, hinge: Vector3.UnitX, twist: (0, 140));
        Join(shinR, thighR, hinge: Vector3.UnitX, twist: (0, 140));

        // The parts overlap a little at rest; they keep out of each other's way.
        var physics = person.World.Physics;
        for (var i = 0; i < colliders.Count; i++)
            for (var j = i + 1; j < colliders.Count; j++) physics.IgnoreCollision(colliders[i], colliders[j]);
        person.Node.AddComponent(new RagdollRest { Falling = Falling, Lying = Lying });
        return hips;
    }

    static void Join(Rigidbody child, Rigidbody parent, float swing = 45, (float, float)? twist = null, Vector3? hinge = null) =>
        child.Node.AddComponent(new CharacterJoint
        {
            ConnectedBody = parent,
            Axis = Vector3.UnitY,
            SwingLimit = swing,
            TwistLimit = twist ?? (-30, 30),
            Hinge = hinge,
        });
}
