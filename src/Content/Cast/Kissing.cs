using System.Numerics;
using Nuzzleby.Content.Animations;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Cast;

/// <summary>Puts two people face to face so that, in the kiss, their lips meet.</summary>
public static class Kissing
{
    /// <summary>
    /// Stands the pair around <paramref name="centre"/> on its floor, facing each other along the heading
    /// <paramref name="yaw"/> (degrees; the first faces it), plays the kiss on their upper bodies at
    /// <paramref name="weight"/>, spaces them so their lips meet, and joins them so the lips stay together. Each
    /// tilts the head away from <paramref name="seenFrom"/>, where the camera stands, so that both faces turn up
    /// towards it instead of one crown hiding the other's face.
    /// </summary>
    public static KissContact Place(Person first, Person second, Vector3 centre, float yaw, Vector3 seenFrom, float weight = 1)
    {
        var facing = Angles.AroundY(yaw);
        var forward = Vector3.Transform(Vector3.UnitZ, facing);
        first.Node.Rotation = facing;
        second.Node.Rotation = Angles.AroundY(yaw + 180);
        var away = centre - seenFrom;
        // Seen along the line between them, neither face shows whatever the tilt, so both tilt to their own left
        // and the heads pass each other; seen across it, both tilt away from the camera.
        var along = MathF.Abs(Vector3.Dot(forward, Vector3.Normalize(away with { Y = 0 }))) > 0.87f;
        first.PlayUpper(along ? Clips.Kiss : Clip(facing, away), weight, fade: 0);
        second.PlayUpper(along ? Clips.Kiss : Clip(second.Node.Rotation, away), weight, fade: 0);
        var spacing = 0.4f;
        for (var i = 0; i < 3; i++)
        {
            first.Node.Position = centre - forward * (spacing / 2);
            second.Node.Position = centre + forward * (spacing / 2);
            first.Animator.Evaluate(0);
            second.Animator.Evaluate(0);
            // Along the line between them, how far the lips still are apart.
            spacing -= Vector3.Dot(second.MouthPosition - first.MouthPosition, forward);
        }
        var contact = KissContact.Join(first, second);
        contact.Weight = weight;
        return contact;
    }

    /// <summary>
    /// The kiss clip whose head tilt leans away from the camera for someone turned by <paramref name="rotation"/>;
    /// the tilt to the left unless that side faces the camera.
    /// </summary>
    static string Clip(Quaternion rotation, Vector3 away)
    {
        var left = Vector3.Transform(-Vector3.UnitX, rotation);
        var across = Vector3.Dot(Vector3.Normalize(left with { Y = 0 }), Vector3.Normalize(away with { Y = 0 }));
        return across < -0.1f ? Clips.KissMirrored : Clips.Kiss;
    }
}
