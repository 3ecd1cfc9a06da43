/*
 * Builds the small rigid meshes a character wears or holds. Worn pieces come from one switch and
 * are placed by the head's centre and radii, so they follow the body shape; held ones use fixed
 * offsets from the hand bone. Each method fills its own MeshBuilder and returns the built mesh.
 * The builder's colour applies to the shapes added after it is set, so the order of colour changes
 * and shapes matters.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Cast;

public enum Accessory
{
    /// <summary>
    /// Has no case in AccessoryMeshes.Head, which then calls Build with no shapes added.
    /// </summary>
    None,
    Glasses,
    RoundGlasses,
    Sunglasses,
    Earrings,
    Beard,
    Moustache,
    Stubble,
}

/// <summary>Things worn on the head or held: rigid meshes in their bone's space.</summary>
public static class AccessoryMeshes
{
    public static Mesh Head(BodyShape s, Accessory kind, Colour colour, float detail = 1)
    {
        var b = new MeshBuilder { Smooth = true, Colour = colour, Detail = detail };
        var c = s.HeadCentre;
        var r = s.HeadRadius;
        switch (kind)
        {
            case Accessory.Glasses:
            case Accessory.RoundGlasses:
            case Accessory.Sunglasses:
                foreach (var side in new[] { -1f, 1f })
                {
                    // Uses the same 0.38 and 0.08 as the eyes in BodyMeshes.Head, so change both
                    // together. The eyes are set back 0.006 and the rims forward 0.012, which puts
                    // the rims 0.018 ahead of the eye centres, past the glint that reaches 0.015.
                    var eye = BodyMeshes.Surface(c, r, side * 0.38f, 0.08f) + new Vector3(0, 0, 0.012f);
                    var size = kind == Accessory.RoundGlasses ? new Vector2(0.032f, 0.032f) : new Vector2(0.036f, 0.027f);
                    if (kind == Accessory.Sunglasses)
                    {
                        b.Colour = CastColours.Ink;
                        b.Sphere(eye, new Vector3(size.X, size.Y, 0.008f), 4, 10);
                        // Back to the frame colour, or the rims, arms and bridge would come out in
                        // the lens ink.
                        b.Colour = colour;
                    }
                    Ring(b, eye, size, 0.0045f);
                    // The arm runs from the rim's outer edge to the side of the head, just behind
                    // its centre. The far end leaves out c.X, so it relies on a head centred on X
                    // = 0.
                    b.Capsule(eye + new Vector3(side * size.X, 0.004f, -0.005f), new Vector3(side * r.X * 1.0f, c.Y + 0.012f, c.Z - r.Z * 0.1f), 0.004f, 0.004f, 4);
                }
                b.Capsule(BodyMeshes.Surface(c, r, -0.12f, 0.1f) + new Vector3(0, 0, 0.014f), BodyMeshes.Surface(c, r, 0.12f, 0.1f) + new Vector3(0, 0, 0.014f), 0.004f, 0.004f, 4);
                break;
            case Accessory.Earrings:
                foreach (var side in new[] { -1f, 1f })
                    b.Sphere(c + new Vector3(side * r.X * 0.98f, -r.Y * 0.25f, -r.Z * 0.02f), new Vector3(0.011f), 4, 7);
                break;
            case Accessory.Beard:
                // Reaches 0.55 + 0.42 = 0.97 of the half-height down and 0.38 + 0.6 = 0.98 of the
                // depth forward, just past the cheeks' 0.93 and 0.96, so the beard shows over the
                // skin.
                b.Sphere(c + new Vector3(0, -r.Y * 0.55f, r.Z * 0.38f), new Vector3(r.X * 0.8f, r.Y * 0.42f, r.Z * 0.6f), 6, 12);
                b.Capsule(BodyMeshes.Surface(c, r, -0.3f, -0.22f) + new Vector3(0, 0, 0.004f), BodyMeshes.Surface(c, r, 0.3f, -0.22f) + new Vector3(0, 0, 0.004f), 0.014f, 0.014f, 6);
                break;
            case Accessory.Moustache:
                foreach (var side in new[] { -1f, 1f })
                    b.Capsule(BodyMeshes.Surface(c, r, side * 0.03f, -0.22f) + new Vector3(0, 0, 0.003f), BodyMeshes.Surface(c, r, side * 0.3f, -0.28f), 0.013f, 0.008f, 6);
                break;
            case Accessory.Stubble:
                // Shallower than the beard: 0.86 down and 0.96 forward, so it barely lifts off the
                // cheeks.
                b.Sphere(c + new Vector3(0, -r.Y * 0.5f, r.Z * 0.33f), new Vector3(r.X * 0.72f, r.Y * 0.36f, r.Z * 0.63f), 6, 12);
                break;
        }
        return b.Build("accessory");
    }

    /// <summary>
    /// Draws an ellipse facing forward as a closed chain of ten capsules; size holds half-widths.
    /// Each spans 36 degrees: the first runs from (size.X, 0) to about (0.81 size.X, 0.59 size.Y),
    /// and the last ends where the first began.
    /// </summary>
    static void Ring(MeshBuilder b, Vector3 centre, Vector2 size, float thickness)
    {
        const int sides = 10;
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            b.Capsule(centre + new Vector3(MathF.Cos(a0) * size.X, MathF.Sin(a0) * size.Y, 0), centre + new Vector3(MathF.Cos(a1) * size.X, MathF.Sin(a1) * size.Y, 0), thickness, thickness, 4);
        }
    }

    /// <summary>A hardback book held open-side out, in the hand bone's space.</summary>
    public static Mesh Book(Colour cover)
    {
        var b = new MeshBuilder { Colour = cover };
        b.Box(new Vector3(0, -0.07f, 0.035f), new Vector3(0.04f, 0.2f, 0.15f));
        b.Colour = CastColours.Cream;
        // The pages reach X = 0.022 against the cover's 0.02, so cream shows on that one side and
        // stays inside the cover on the others.
        b.Box(new Vector3(0.004f, -0.07f, 0.039f), new Vector3(0.036f, 0.19f, 0.14f));
        return b.Build("book");
    }

    /// <summary>A stack of books carried in the arm.</summary>
    public static Mesh Books()
    {
        var b = new MeshBuilder();
        Colour[] covers = [CastColours.Rose, CastColours.Teal, CastColours.Gold];
        for (var i = 0; i < 3; i++)
        {
            b.Colour = covers[i];
            // Steps of 0.045 under books 0.04 thick leave gaps of 0.005, so neighbouring covers
            // never share a face.
            b.Box(new Vector3(0.01f * i, -0.06f + i * 0.045f, 0.05f), new Vector3(0.16f, 0.04f, 0.22f));
            b.Colour = CastColours.Cream;
            b.Box(new Vector3(0.01f * i + 0.004f, -0.06f + i * 0.045f, 0.05f), new Vector3(0.155f, 0.032f, 0.205f));
        }
        return b.Build("books");
    }

    /// <summary>A waiter's round tray with a glass on it, held flat.</summary>
    public static Mesh Tray()
    {
        var b = new MeshBuilder { Smooth = true, Colour = Colour.Hex("#D9D2E0") };
        b.Cylinder(new Vector3(0, 0.02f, 0.05f), 0.17f, 0.18f, 0.015f, 16);
        b.Colour = CastColours.Sky.Mix(CastColours.White, 0.5f);
        // Stands on the tray's top, 0.02 + 0.015 = 0.035; the second glass does too, so move all
        // three together.
        b.Cylinder(new Vector3(0.05f, 0.035f, 0.05f), 0.025f, 0.03f, 0.09f, 10);
        b.Colour = CastColours.Rose;
        b.Cylinder(new Vector3(-0.05f, 0.035f, 0.08f), 0.025f, 0.025f, 0.05f, 10);
        return b.Build("tray");
    }

    /// <summary>A guard's or officer's torch, held like a baton.</summary>
    public static Mesh Torch()
    {
        var b = new MeshBuilder { Smooth = true, Colour = CastColours.Charcoal };
        b.Capsule(new Vector3(0, -0.05f, -0.06f), new Vector3(0, -0.05f, 0.12f), 0.018f, 0.018f, 8);
        b.Colour = CastColours.Gold;
        b.Cylinder(new Vector3(0, -0.05f, 0.13f), 0.028f, 0.028f, 0.04f, 10);
        return b.Build("torch");
    }

    /// <summary>A police officer's notepad.</summary>
    public static Mesh Notepad()
    {
        var b = new MeshBuilder { Colour = CastColours.White };
        b.Box(new Vector3(0, -0.07f, 0.04f), new Vector3(0.015f, 0.12f, 0.09f));
        b.Colour = CastColours.Sky;
        // Slightly thicker than the pad, 0.018 to 0.015, so the binding strip shows on both faces.
        b.Box(new Vector3(0, -0.012f, 0.04f), new Vector3(0.018f, 0.01f, 0.09f));
        return b.Build("notepad");
    }

    /// <summary>A mug of tea for a parent.</summary>
    public static Mesh Mug(Colour colour)
    {
        var b = new MeshBuilder { Smooth = true, Colour = colour };
        b.Cylinder(new Vector3(0, -0.11f, 0.05f), 0.04f, 0.042f, 0.09f, 12);
        // The handle's inner side, at 0.045 - 0.012 = 0.033, sinks into the mug's 0.04 wall, so no
        // gap shows.
        b.Capsule(new Vector3(0.045f, -0.05f, 0.05f), new Vector3(0.045f, -0.09f, 0.05f), 0.012f, 0.012f, 6);
        return b.Build("mug");
    }
}
