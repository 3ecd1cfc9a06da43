/*
 * Builds a head's hair and hat as a single mesh, sized from the body shape's head centre and
 * radii. Build first lays a cap over the skull, then adds the shapes of the chosen style, with
 * Fringe, Shell and Curls supplying the pieces that several styles share, and lastly calls HatOn.
 * All of them append to the same MeshBuilder, whose current colour tints whatever comes next, so
 * the hat has to follow the hair.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Cast;

/// <summary>
/// Build's switch has no default, so a new style without a case there compiles and shows just the
/// cap.
/// </summary>
public enum HairStyle
{
    Crop,
    SidePart,
    Quiff,
    Curly,
    Buzz,
    ManBun,
    Spiky,
    Afro,
    Shaggy,
    Bob,
    Long,
    Ponytail,
    Bun,
    Pigtails,
    LongCurls,
    Pixie,
    Braid,
    Slick,
}

/// <summary>
/// None has no case in HatOn and so adds nothing; a new hat without a case would vanish in the same
/// way.
/// </summary>
public enum Hat
{
    None,
    Beret,
    SunHat,
    Beanie,
    Flower,
    GuardCap,
    PoliceHat,
    Headband,
}

/// <summary>A hairdo and what sits on it.</summary>
public sealed record HairLook(HairStyle Style, Colour Colour, Hat Hat = Hat.None, Colour? HatColour = null);

/// <summary>Hair and hats, rigid, in the head bone's space: they ride on the head.</summary>
public static class HairMeshes
{
    public static Mesh Build(BodyShape s, HairLook look, float detail = 1)
    {
        var b = new MeshBuilder { Smooth = true, Colour = look.Colour, Detail = detail };
        var c = s.HeadCentre;
        var r = s.HeadRadius;
        // Buzz gets no shapes beyond the cap, which therefore hugs the skull at 1.02 of its width
        // instead of 1.11.
        var bald = look.Style == HairStyle.Buzz;
        // The cap sits up and back of the head, so the face stays clear and the hairline crosses the forehead.
        var grow = bald ? 1.02f : 1.11f;
        // In head radii, the usual cap reaches 0.16 + 0.98 = 1.14 up, 0.17 + 1.05 = 1.22 back and
        // 1.05 - 0.17 = 0.88 forward, which stops it short of the front of the face.
        b.Sphere(c + new Vector3(0, r.Y * 0.16f, -r.Z * 0.17f), new Vector3(r.X * grow, r.Y * 0.98f, r.Z * (bald ? 1.0f : 1.05f)), 8, 14);
        switch (look.Style)
        {
            case HairStyle.Crop:
                Fringe(b, c, r, 5, 0.02f);
                break;
            case HairStyle.SidePart:
                // Two uneven lobes make the parting: this one covers -0.45 to 1.05 of the head's
                // half-width and the next -0.95 to -0.15, so they overlap and leave no gap.
                b.Sphere(c + new Vector3(r.X * 0.3f, r.Y * 0.78f, r.Z * 0.45f), new Vector3(r.X * 0.75f, r.Y * 0.28f, r.Z * 0.45f), 5, 10);
                b.Sphere(c + new Vector3(-r.X * 0.55f, r.Y * 0.6f, r.Z * 0.4f), new Vector3(r.X * 0.4f, r.Y * 0.3f, r.Z * 0.4f), 5, 10);
                break;
            case HairStyle.Quiff:
                b.Sphere(c + new Vector3(0, r.Y * 0.95f, r.Z * 0.45f), new Vector3(r.X * 0.7f, r.Y * 0.38f, r.Z * 0.5f), 6, 10);
                break;
            case HairStyle.Curly:
                Curls(b, c, r, 1.0f, 0.045f, 26, top: true);
                break;
            case HairStyle.Buzz:
                break;
            case HairStyle.ManBun:
                // The bun's place scales with the head, but its size is fixed, so it stays the
                // same on a larger head.
                b.Sphere(c + new Vector3(0, r.Y * 0.95f, -r.Z * 0.75f), new Vector3(0.05f, 0.048f, 0.05f), 5, 10);
                Fringe(b, c, r, 3, 0.015f);
                break;
            case HairStyle.Spiky:
                for (var i = 0; i < 9; i++)
                {
                    // Nine spikes fan from -1.12 to 1.12 radians around the front, the middle one
                    // (i = 4) pointing straight ahead. Each narrows from 0.035 to 0.006 to form a
                    // point.
                    var a = (i - 4) * 0.28f;
                    var root = c + new Vector3(MathF.Sin(a) * r.X * 0.6f, r.Y * 0.75f, MathF.Cos(a) * r.Z * 0.35f - 0.02f);
                    b.Capsule(root, root + new Vector3(MathF.Sin(a) * 0.05f, 0.075f, 0.03f), 0.035f, 0.006f, 6);
                }
                break;
            case HairStyle.Afro:
                // Round and full, but set back so the forehead and face stay clear.
                b.Sphere(c + new Vector3(0, r.Y * 0.62f, -r.Z * 0.38f), new Vector3(r.X * 1.58f, r.Y * 1.25f, r.Z * 1.22f), 8, 14);
                break;
            case HairStyle.Shaggy:
                Fringe(b, c, r, 6, 0.03f);
                b.Sphere(c + new Vector3(0, -r.Y * 0.25f, -r.Z * 0.55f), new Vector3(r.X * 1.05f, r.Y * 0.75f, r.Z * 0.55f), 6, 12);
                break;
            case HairStyle.Bob:
                Shell(b, c, r, -0.85f, 1.12f);
                Fringe(b, c, r, 7, 0.03f);
                break;
            case HairStyle.Long:
                Shell(b, c, r, -0.9f, 1.1f);
                // The axis runs from the bottom up, so the profile's first radius of 0 closes the
                // lower end. The last argument flattens the tube to 0.45 in depth, so it hangs as
                // a sheet behind the back.
                b.Lathe(c + new Vector3(0, -r.Y * 2.6f, -r.Z * 0.5f), c + new Vector3(0, -r.Y * 0.2f, -r.Z * 0.45f),
                    [new(0, 0), new(0.08f, r.X * 0.95f), new(0.6f, r.X * 1.05f), new(1, r.X * 1.0f)], 12, new Vector2(1.05f, 0.45f));
                Fringe(b, c, r, 6, 0.025f);
                break;
            case HairStyle.Ponytail:
                b.Sphere(c + new Vector3(0, r.Y * 0.55f, -r.Z * 1.0f), new Vector3(0.04f, 0.04f, 0.04f), 4, 8);
                // Starts inside the knot placed just before it, so the tail and the head stay
                // joined.
                b.Capsule(c + new Vector3(0, r.Y * 0.5f, -r.Z * 1.12f), c + new Vector3(0, -r.Y * 1.6f, -r.Z * 1.35f), 0.055f, 0.025f, 10);
                Fringe(b, c, r, 5, 0.02f);
                break;
            case HairStyle.Bun:
                b.Sphere(c + new Vector3(0, r.Y * 1.08f, -r.Z * 0.3f), new Vector3(0.065f, 0.06f, 0.065f), 6, 10);
                Fringe(b, c, r, 4, 0.015f);
                break;
            case HairStyle.Pigtails:
                foreach (var side in new[] { -1f, 1f })
                    b.Capsule(c + new Vector3(side * r.X * 1.0f, r.Y * 0.2f, -r.Z * 0.2f), c + new Vector3(side * r.X * 1.35f, -r.Y * 1.3f, -r.Z * 0.25f), 0.048f, 0.03f, 10);
                Fringe(b, c, r, 7, 0.025f);
                break;
            case HairStyle.LongCurls:
                Curls(b, c, r, 1.05f, 0.055f, 30, top: false);
                Fringe(b, c, r, 5, 0.03f);
                break;
            case HairStyle.Pixie:
                b.Sphere(c + new Vector3(-r.X * 0.25f, r.Y * 0.72f, r.Z * 0.5f), new Vector3(r.X * 0.85f, r.Y * 0.3f, r.Z * 0.45f), 5, 10);
                break;
            case HairStyle.Braid:
                // Six shrinking beads run down the back: heights go from 0.1 to -1.55 head radii
                // and sizes from 0.045 to 0.03. The growing backward offset keeps the lower ones
                // clear of the neck.
                for (var i = 0; i < 6; i++)
                    b.Sphere(c + new Vector3(0, r.Y * (0.1f - i * 0.33f), -r.Z * (1.05f + i * 0.04f)), new Vector3(0.045f - i * 0.003f), 5, 8);
                Fringe(b, c, r, 6, 0.02f);
                break;
            case HairStyle.Slick:
                b.Sphere(c + new Vector3(0, r.Y * 0.7f, r.Z * 0.2f), new Vector3(r.X * 0.9f, r.Y * 0.35f, r.Z * 0.7f), 5, 10);
                break;
        }
        // Comes last because HatOn changes the builder's colour, even for Hat.None, and hair added
        // later would take the hat's colour.
        HatOn(b, c, r, look);
        return b.Build("hair");
    }

    /// <summary>
    /// A swept fringe from a parting right of centre: a long lock across the forehead to the far temple and a
    /// short one to the near side. <paramref name="locks"/> thickens it (a shaggy cut has more hair in front).
    /// </summary>
    static void Fringe(MeshBuilder b, Vector3 c, Vector3 r, int locks, float drop)
    {
        // The count adds no separate pieces, it only scales the height of the two front locks: 3
        // gives 0.99 and 7 gives 1.11.
        var full = 0.9f + locks * 0.03f;
        b.Sphere(BodyMeshes.Surface(c, r, -0.18f, 0.66f) + new Vector3(0, -drop * 0.6f, -0.03f), new Vector3(r.X * 0.8f, r.Y * 0.3f * full, r.Z * 0.45f), 6, 12);
        b.Sphere(BodyMeshes.Surface(c, r, 0.56f, 0.62f) + new Vector3(0, -drop * 0.4f, -0.035f), new Vector3(r.X * 0.4f, r.Y * 0.26f * full, r.Z * 0.36f), 5, 10);
        // Volume on the crown behind the parting.
        b.Sphere(c + new Vector3(-r.X * 0.1f, r.Y * 0.82f, -r.Z * 0.05f), new Vector3(r.X * 0.85f, r.Y * 0.32f, r.Z * 0.8f), 6, 12);
    }

    /// <summary>
    /// Both bottom and width are in head radii from the head's centre; a negative bottom lies below
    /// it.
    /// </summary>
    static void Shell(MeshBuilder b, Vector3 c, Vector3 r, float bottom, float width)
    {
        // Hair that falls around the face to a line below it, open in front: full sides that touch the cheeks
        // and merge with the crown, over a soft mass behind.
        foreach (var side in new[] { -1f, 1f })
            b.Capsule(c + new Vector3(side * r.X * 0.84f, r.Y * 0.42f, -r.Z * 0.04f), c + new Vector3(side * r.X * (width - 0.04f), r.Y * bottom, -r.Z * 0.14f),
                0.06f, 0.068f, 12, new Vector2(1, 0.8f));
        // The mass behind follows bottom too. With -0.85 its centre is at -0.34 and its
        // half-height 0.55 + 0.442 = 0.992, so it spans about -1.33 to 0.65 head radii; a lower
        // bottom makes it both lower and taller.
        b.Sphere(c + new Vector3(0, r.Y * (bottom * 0.4f), -r.Z * 0.36f), new Vector3(r.X * width * 1.02f, r.Y * (0.55f - bottom * 0.52f), r.Z * 0.78f), 7, 14);
    }

    static void Curls(MeshBuilder b, Vector3 c, Vector3 r, float spread, float size, int count, bool top)
    {
        for (var i = 0; i < count; i++)
        {
            // A golden-angle spiral spreads the curls evenly.
            var t = (i + 0.5f) / count;
            // The angle is measured down from the crown. With top it ends near 1.7 radians, just
            // below the widest part of the head; otherwise it runs from about 0.3 to 2.5, leaving
            // the very crown to the cap and reaching down to the neck.
            var polar = top ? t * 1.7f : 0.3f + t * 2.2f;
            var azimuth = i * 2.39996f;
            var direction = new Vector3(MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth));
            // Leaves out curls that would cover the face, so fewer than count may be added. Those
            // in front but high up (Y of 0.55 or more) stay as a fringe.
            if (direction.Z > 0.35f && direction.Y < 0.55f) continue;
            b.Sphere(c + new Vector3(0, r.Y * 0.15f, -r.Z * 0.15f) + direction * r * spread, new Vector3(size), 4, 7);
        }
    }

    static void HatOn(MeshBuilder b, Vector3 c, Vector3 r, HairLook look)
    {
        // Flower ignores this colour, and the trims of other hats set their own.
        var colour = look.HatColour ?? CastColours.Red;
        var crown = c + new Vector3(0, r.Y * 0.78f, -r.Z * 0.05f);
        b.Colour = colour;
        switch (look.Hat)
        {
            case Hat.Beret:
                b.Sphere(crown + new Vector3(r.X * 0.15f, 0.025f, -0.01f), new Vector3(r.X * 1.15f, 0.045f, r.Z * 1.1f), 5, 12);
                b.Capsule(crown + new Vector3(r.X * 0.15f, 0.06f, 0), crown + new Vector3(r.X * 0.15f, 0.085f, 0), 0.008f, 0.006f, 5);
                break;
            case Hat.SunHat:
                // A flat disc just 0.03 high, more than twice the head's half-width, serves as the
                // brim.
                b.Lathe(crown - new Vector3(0, 0.03f, 0), crown + new Vector3(0, 0.0f, 0), [new(0, r.X * 2.3f), new(1, r.X * 2.25f)], 18);
                b.Sphere(crown + new Vector3(0, 0.02f, 0), new Vector3(r.X * 1.1f, 0.08f, r.Z * 1.08f), 6, 14);
                b.Colour = CastColours.Rose;
                b.Lathe(crown + new Vector3(0, 0.0f, 0), crown + new Vector3(0, 0.03f, 0), [new(0, r.X * 1.12f), new(1, r.X * 1.1f)], 14);
                break;
            case Hat.Beanie:
                b.Sphere(crown + new Vector3(0, -0.01f, -0.005f), new Vector3(r.X * 1.14f, r.Y * 0.72f, r.Z * 1.14f), 7, 14);
                b.Colour = colour.Scale(0.85f);
                // Lathe radii are given in head widths; the second scale, r.Z / r.X, turns them
                // into depths (1.17 * r.X becomes 1.17 * r.Z), so the cuff follows an oval head
                // and stays outside the 1.14 dome.
                b.Lathe(crown - new Vector3(0, 0.06f, 0), crown - new Vector3(0, 0.02f, 0), [new(0, r.X * 1.17f), new(1, r.X * 1.16f)], 14, new Vector2(1, r.Z / r.X));
                b.Colour = CastColours.White;
                // Centred exactly on the top of the dome, whose centre is 0.01 below crown and
                // whose half-height is r.Y * 0.72.
                b.Sphere(crown + new Vector3(0, r.Y * 0.72f - 0.01f, 0), new Vector3(0.035f), 4, 8);
                break;
            case Hat.Flower:
                var at = c + new Vector3(r.X * 0.78f, r.Y * 0.6f, r.Z * 0.35f);
                b.Colour = CastColours.White;
                for (var i = 0; i < 5; i++)
                {
                    // Five petals, 72 degrees apart, lie in the plane facing sideways, since the
                    // flower sits on the side of the head.
                    var a = i * MathF.Tau / 5;
                    b.Sphere(at + new Vector3(0.005f, MathF.Sin(a) * 0.022f, MathF.Cos(a) * 0.022f), new Vector3(0.012f, 0.016f, 0.016f), 4, 7);
                }
                b.Colour = CastColours.Gold;
                b.Sphere(at + new Vector3(0.012f, 0, 0), new Vector3(0.012f), 4, 7);
                break;
            case Hat.GuardCap:
            case Hat.PoliceHat:
                // Both caps share peak and badge; only the body differs. The police hat flares to
                // 1.3 before closing, while the guard cap narrows from 1.12 to 1.05. The final
                // radius of 0 closes the top.
                var tall = look.Hat == Hat.PoliceHat;
                b.Lathe(crown - new Vector3(0, 0.02f, 0), crown + new Vector3(0, tall ? 0.085f : 0.06f, 0),
                    [new(0, r.X * 1.1f), new(0.7f, r.X * (tall ? 1.28f : 1.12f)), new(0.85f, r.X * (tall ? 1.3f : 1.05f)), new(1, 0)], 14, new Vector2(1, r.Z / r.X * 1.05f));
                b.Colour = CastColours.Ink;
                b.Sphere(crown + new Vector3(0, -0.015f, r.Z * 1.05f), new Vector3(r.X * 0.95f, 0.012f, r.Z * 0.55f), 4, 12);
                b.Colour = CastColours.Gold;
                b.Sphere(crown + new Vector3(0, 0.025f, r.Z * 1.12f), new Vector3(0.018f, 0.02f, 0.008f), 4, 6);
                break;
            case Hat.Headband:
                b.Lathe(crown - new Vector3(0, 0.03f, 0.0f), crown + new Vector3(0, 0.0f, -0.01f), [new(0, r.X * 1.12f), new(1, r.X * 1.1f)], 14, new Vector2(1, r.Z / r.X * 1.05f));
                break;
        }
    }
}
