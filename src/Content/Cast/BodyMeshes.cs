using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Cast;

/// <summary>The skinned meshes of a person, built in the character's space standing at rest.</summary>
public static class BodyMeshes
{
    /// <summary>The head with its face: eyes, brows that move, blush, nose, ears and lips that pucker.</summary>
    public static Mesh Head(BodyShape s, FaceLook face, float detail = 1)
    {
        var rest = Rig.RestPositions(s);
        var head = rest[Bone.Head];
        var c = head + s.HeadCentre;
        var r = s.HeadRadius;
        var b = new MeshBuilder { Smooth = true, Bone = Bone.Head, Detail = detail };
        b.Colour = face.Skin;
        b.Sphere(c, r, 9, 14);
        // Cheeks fill the lower face, so it reads round and soft.
        b.Sphere(c + new Vector3(0, -r.Y * 0.38f, r.Z * 0.08f), new Vector3(r.X * 0.86f, r.Y * 0.55f, r.Z * 0.88f), 6, 12);
        b.Colour = face.Skin.Scale(0.93f);
        foreach (var side in new[] { -1f, 1f })
            b.Sphere(c + new Vector3(side * r.X * 0.97f, -r.Y * 0.02f, -r.Z * 0.05f), new Vector3(0.016f, 0.028f, 0.02f), 4, 8);
        b.Sphere(Surface(c, r, 0, -0.1f) + new Vector3(0, 0, 0.002f), new Vector3(0.015f, 0.013f, 0.014f), 4, 8);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = Surface(c, r, side * 0.38f, 0.08f) - new Vector3(0, 0, 0.006f);
            b.Colour = face.Eyes;
            b.Sphere(eye, new Vector3(0.021f, 0.027f, 0.012f), 5, 10);
            b.Colour = CastColours.Ink;
            // A big dark pupil and a bright glint, so eyes read on every skin tone.
            b.Sphere(eye + new Vector3(0, -0.002f, 0.005f), new Vector3(0.015f, 0.019f, 0.009f), 4, 8);
            b.Colour = CastColours.White;
            b.Sphere(eye + new Vector3(side * -0.006f + 0.004f, 0.009f, 0.011f), new Vector3(0.0075f, 0.0075f, 0.004f), 3, 6);
            if (face.Lashes)
            {
                b.Colour = CastColours.Ink;
                b.Capsule(eye + new Vector3(side * 0.018f, 0.018f, 0.004f), eye + new Vector3(side * 0.03f, 0.028f, 0.0f), 0.004f, 0.002f, 5);
            }
            b.Colour = CastColours.Blush.Mix(face.Skin, 0.25f);
            b.Sphere(Surface(c, r, side * 0.56f, -0.2f) - new Vector3(0, 0, 0.008f), new Vector3(0.022f, 0.013f, 0.01f), 4, 10);
            if (face.Freckles)
            {
                b.Colour = face.Skin.Scale(0.78f);
                for (var f = 0; f < 3; f++)
                    b.Sphere(Surface(c, r, side * (0.24f + f * 0.08f), -0.08f - (f % 2) * 0.04f), new Vector3(0.004f), 2, 5);
            }
        }
        b.Colour = face.Brows;
        foreach (var (side, bone) in new[] { (-1f, Bone.BrowL), (1f, Bone.BrowR) })
        {
            b.Bone = bone;
            var at = rest[bone] + new Vector3(0, 0, 0.014f);
            // A soft arch, highest a little outside the middle: friendly, not cross.
            var peak = at + new Vector3(side * 0.004f, 0.004f, 0.001f);
            b.Capsule(at + new Vector3(side * -0.018f, -0.001f, 0.002f), peak, 0.0052f, 0.0052f, 6);
            b.Capsule(peak, at + new Vector3(side * 0.02f, -0.003f, -0.005f), 0.0052f, 0.0036f, 6);
        }
        b.Bone = Bone.Lips;
        b.Colour = face.Lips;
        var lips = rest[Bone.Lips];
        b.Sphere(lips + new Vector3(0, 0.005f, 0), new Vector3(s.LipSize.X, s.LipSize.Y * 0.8f, s.LipSize.Z), 4, 10);
        b.Sphere(lips + new Vector3(0, -0.006f, -0.001f), new Vector3(s.LipSize.X * 0.85f, s.LipSize.Y, s.LipSize.Z * 0.95f), 4, 10);
        return b.Build("head", skinned: true);
    }

    /// <summary>A point on the front of the head, at fractions of its half-width and half-height from the centre.</summary>
    public static Vector3 Surface(Vector3 centre, Vector3 radii, float x, float y)
    {
        var z = MathF.Sqrt(MathF.Max(0, 1 - x * x - y * y));
        return centre + new Vector3(x * radii.X, y * radii.Y, z * radii.Z);
    }

    /// <summary>The skin that shows around the clothes: neck, arms, hands and legs.</summary>
    public static Mesh Skin(BodyShape s, Colour tone, float detail = 1)
    {
        var rest = Rig.RestPositions(s);
        var b = new MeshBuilder { Smooth = true, Colour = tone, Skinning = Weights.Torso(rest), Detail = detail };
        b.Capsule(rest[Bone.Neck] - new Vector3(0, 0.04f, 0.005f), rest[Bone.Head] + new Vector3(0, 0.03f, 0), 0.045f, 0.042f, 10);
        foreach (var left in new[] { true, false })
        {
            var (upper, fore, hand) = left ? (Bone.UpperArmL, Bone.ForearmL, Bone.HandL) : (Bone.UpperArmR, Bone.ForearmR, Bone.HandR);
            var side = left ? -1 : 1;
            b.Skinning = Weights.Arm(rest, left);
            // Round, gently tapering limbs: full at the shoulder, a soft elbow, a slimmer wrist.
            // Starts below the joint, as the sleeves do, so it never shows through a shoulder.
            b.Capsule(rest[upper] + new Vector3(side * -0.012f, -0.03f, 0), rest[fore], s.ArmRadius, s.ArmRadius * 0.86f, 10);
            b.Lathe(rest[fore] + new Vector3(0, 0.02f, 0), rest[hand] - new Vector3(0, 0.01f, 0),
                [new(0, s.ArmRadius * 0.84f), new(0.3f, s.ArmRadius * 0.88f), new(1, s.ArmRadius * 0.64f)], 10);
            // A mitten hand, flat to the thigh, with a thumb to the front.
            var size = s.ArmRadius / 0.045f;
            var palm = rest[hand] + new Vector3(0, -0.05f, 0.004f) * size;
            b.Sphere(palm, new Vector3(0.027f, 0.056f, 0.043f) * size, 6, 10);
            b.Capsule(palm + new Vector3(side * -0.006f, 0.022f, 0.03f) * size, palm + new Vector3(side * -0.012f, -0.012f, 0.052f) * size, 0.013f * size, 0.011f * size, 7);
            var (thigh, shin, foot) = left ? (Bone.UpperLegL, Bone.LowerLegL, Bone.FootL) : (Bone.UpperLegR, Bone.LowerLegR, Bone.FootR);
            b.Skinning = Weights.Leg(rest, left);
            b.Capsule(rest[thigh] + new Vector3(0, 0.02f, 0), rest[shin], s.LegRadius * 1.02f, s.LegRadius * 0.78f, 10);
            // The shin swells at the calf and narrows to the ankle.
            b.Lathe(rest[shin], rest[foot] + new Vector3(0, 0.01f, 0),
                [new(0, s.LegRadius * 0.78f), new(0.28f, s.LegRadius * 0.84f), new(0.85f, s.LegRadius * 0.56f), new(1, s.LegRadius * 0.5f)], 10, new Vector2(1, 1.05f));
        }
        return b.Build("skin", skinned: true);
    }

    public static Mesh Shirt(BodyShape s, ShirtLook look, float detail = 1)
    {
        var rest = Rig.RestPositions(s);
        var b = new MeshBuilder { Smooth = true, Colour = look.Main, Skinning = Weights.Torso(rest), Detail = detail };
        var bottom = rest[Bone.Hips].Y - 0.06f;
        var top = rest[Bone.Neck].Y + 0.01f;
        var height = top - bottom;
        float At(float y) => (y - bottom) / height;
        var waistY = rest[Bone.Spine].Y + 0.03f;
        var chestY = rest[Bone.Chest].Y + 0.06f;
        Vector2[] profile =
        [
            new(0, 0), new(0.001f, s.HipRadius + 0.014f), new(At(bottom + 0.05f), s.HipRadius + 0.022f), new(At(waistY), s.Waist + 0.024f),
            new(At(chestY), s.ChestRadius + 0.018f), new(At(top - 0.07f), s.ChestRadius * 0.97f), new(At(top - 0.03f), s.ChestRadius * 0.8f),
            new(At(top - 0.01f), s.ChestRadius * 0.5f), new(0.985f, 0.058f), new(1, 0),
        ];
        // Shirts hang over the trousers' waist, so no seam shows through.
        var squash = new Vector2(1, 0.7f);
        // How far forward the shirt's surface stands at a height: where buttons, ties and collars lie.
        float Front(float y) => Radius(profile, Math.Clamp(At(y), 0, 1)) * squash.Y;
        var from = new Vector3(0, bottom, 0);
        var to = new Vector3(0, top, 0);
        if (s.Bust > 0) b.Warp = Bust(s, chestY - 0.035f);
        if (look.Stripes > 0)
            Striped(b, from, to, profile, squash, look.Main, look.Trim, look.Stripes);
        else b.Lathe(from, to, profile, 14, squash);
        if (look.Vest)
        {
            b.Colour = look.Trim;
            var vest = profile.Select(p => new Vector2(p.X, p.Y + 0.008f)).ToArray();
            b.Lathe(from + new Vector3(0, 0.02f, 0), to - new Vector3(0, 0.05f, 0), vest[1..^2], 14, new Vector2(1, 0.72f));
            b.Colour = look.Main;
            b.Box(new Vector3(0, chestY + 0.03f, (Radius(profile, At(chestY + 0.03f)) + 0.008f) * 0.72f - 0.006f), new Vector3(0.07f, 0.14f, 0.02f));
        }
        foreach (var left in new[] { true, false })
        {
            var (upper, fore, hand) = left ? (Bone.UpperArmL, Bone.ForearmL, Bone.HandL) : (Bone.UpperArmR, Bone.ForearmR, Bone.HandR);
            var side = left ? -1 : 1;
            b.Colour = look.Main;
            b.Skinning = Weights.Arm(rest, left);
            // The shoulder: round but low, so it slopes into the neck instead of standing up like a pad.
            b.Sphere(rest[upper] + new Vector3(side * -0.02f, -0.012f, 0), new Vector3(s.ArmRadius * 1.3f, s.ArmRadius * 1.0f, s.ArmRadius * 1.22f), 6, 10);
            if (look.Sleeves == Sleeves.None) continue;
            var arm = s.ArmRadius * 1.2f;
            // Sleeves start a little below and inside the joint, so their round top doesn't stand above the shoulder.
            var shoulder = rest[upper] + new Vector3(side * -0.012f, -0.028f, 0);
            var end = look.Sleeves == Sleeves.Short ? Vector3.Lerp(rest[upper], rest[fore], 0.55f) : rest[hand] + new Vector3(0, 0.02f, 0);
            if (look.Puff)
            {
                b.Sphere(Vector3.Lerp(rest[upper], rest[fore], 0.22f), new Vector3(arm * 1.7f, arm * 1.6f, arm * 1.7f), 5, 10);
                end = Vector3.Lerp(rest[upper], rest[fore], 0.4f);
            }
            if (look.Sleeves == Sleeves.Long)
            {
                b.Capsule(shoulder, rest[fore], arm, arm * 0.9f, 10);
                b.Capsule(rest[fore], end, arm * 0.9f, arm * 0.76f, 10);
                b.Colour = look.Trim;
                b.Capsule(end + new Vector3(0, 0.012f, 0), end - new Vector3(0, 0.008f, 0), arm * 0.95f, arm * 0.95f, 9);
            }
            else
            {
                b.Capsule(shoulder, end, arm, arm * 0.97f, 9);
                b.Colour = look.Trim;
                b.Capsule(end + new Vector3(0, 0.008f, 0), end - new Vector3(0, 0.008f, 0), arm * 1.02f, arm * 1.02f, 9);
            }
        }
        b.Skinning = Weights.Torso(rest);
        Neck(b, s, rest, look, Front);
        if (look.Buttons)
        {
            b.Colour = look.Trim;
            for (var i = 0; i < 4; i++)
            {
                var y = top - 0.07f - i * 0.085f;
                b.Sphere(new Vector3(0, y, Front(y)), new Vector3(0.009f, 0.009f, 0.005f), 3, 6);
            }
        }
        if (look.Tie)
        {
            b.Colour = look.Trim;
            b.Capsule(new Vector3(0, top - 0.04f, Front(top - 0.04f) + 0.004f), new Vector3(0, waistY + 0.02f, Front(waistY + 0.02f) + 0.006f), 0.016f, 0.024f, 6, new Vector2(1, 0.35f));
        }
        if (look.BowTie)
        {
            b.Colour = look.Trim;
            foreach (var side in new[] { -1f, 1f }) b.Sphere(new Vector3(side * 0.025f, top - 0.035f, Front(top - 0.035f) + 0.004f), new Vector3(0.026f, 0.017f, 0.012f), 4, 8);
        }
        if (look.Badge)
        {
            b.Colour = CastColours.Gold;
            b.Sphere(new Vector3(-0.075f, chestY + 0.02f, Front(chestY + 0.02f) * 0.94f), new Vector3(0.024f, 0.028f, 0.008f), 4, 6);
        }
        if (look.Heart)
        {
            b.Colour = look.Trim;
            var heart = new Vector3(0, chestY - 0.01f, Front(chestY - 0.01f) + 0.002f);
            b.Heart(heart, 0.085f, 0.12f);
        }
        return b.Build("shirt", skinned: true);
    }

    /// <summary>The front of the chest swells forward around <paramref name="y"/>; everything on it (buttons, ties) follows.</summary>
    static Func<Vector3, Vector3> Bust(BodyShape s, float y) => p =>
    {
        // Compact bumps that fade to nothing by the arms and above and below the chest: 13 cm across, 18 cm tall.
        var across = MathF.Max(0, 1 - p.X * p.X / (0.13f * 0.13f));
        var up = MathF.Max(0, 1 - (p.Y - y) * (p.Y - y) / (0.09f * 0.09f));
        var front = Math.Clamp((p.Z + 0.02f) / 0.11f, 0, 1);
        return p + new Vector3(0, -0.01f * up * up * across, 0.034f * s.Bust * across * across * up * up * front * front * (3 - 2 * front));
    };

    static void Neck(MeshBuilder b, BodyShape s, Vector3[] rest, ShirtLook look, Func<float, float> front)
    {
        var neck = rest[Bone.Neck];
        b.Colour = look.Neck is Neckline.Collar or Neckline.Turtle ? look.Trim : look.Main.Scale(0.92f);
        switch (look.Neck)
        {
            case Neckline.Turtle:
                b.Colour = look.Main.Scale(0.95f);
                b.Capsule(neck - new Vector3(0, 0.02f, 0), neck + new Vector3(0, 0.04f, -0.005f), 0.062f, 0.055f, 12);
                break;
            case Neckline.Hood:
                b.Colour = look.Main.Scale(0.9f);
                b.Lathe(neck + new Vector3(0, -0.02f, -0.04f), neck + new Vector3(0, 0.05f, -0.05f), [new(0, 0.11f), new(0.5f, 0.12f), new(1, 0.09f)], 12, new Vector2(1.2f, 0.8f));
                b.Colour = CastColours.White;
                foreach (var side in new[] { -1f, 1f })
                    b.Capsule(new Vector3(side * 0.03f, neck.Y - 0.03f, front(neck.Y - 0.03f) + 0.004f), new Vector3(side * 0.035f, neck.Y - 0.11f, front(neck.Y - 0.11f) + 0.004f), 0.006f, 0.006f, 5);
                break;
            case Neckline.Collar:
                // A band round the neck and two pointed flaps that lie on the chest, meeting under the chin.
                b.Lathe(neck - new Vector3(0, 0.03f, 0.004f), neck + new Vector3(0, 0.012f, -0.006f), [new(0, 0.066f), new(0.6f, 0.062f), new(1, 0.056f)], 14, new Vector2(1, 0.9f));
                foreach (var side in new[] { -1f, 1f })
                {
                    var root = new Vector3(side * 0.052f, neck.Y - 0.018f, front(neck.Y - 0.018f) + 0.006f);
                    var tip = new Vector3(side * 0.03f, neck.Y - 0.068f, front(neck.Y - 0.068f) + 0.006f);
                    b.Capsule(root, tip, 0.028f, 0.014f, 8, new Vector2(1, 0.4f));
                }
                break;
            case Neckline.Vee:
                b.Colour = look.Trim;
                foreach (var side in new[] { -1f, 1f })
                    b.Capsule(new Vector3(side * 0.05f, neck.Y - 0.02f, front(neck.Y - 0.02f) + 0.003f), new Vector3(0, neck.Y - 0.1f, front(neck.Y - 0.1f) + 0.003f), 0.01f, 0.01f, 6);
                break;
            default:
                b.Colour = look.Trim;
                b.Lathe(neck - new Vector3(0, 0.035f, 0), neck - new Vector3(0, 0.005f, 0), [new(0, 0.06f), new(0.5f, 0.064f), new(1, 0.058f)], 12, new Vector2(1, 0.85f));
                break;
        }
    }

    static void Striped(MeshBuilder b, Vector3 from, Vector3 to, Vector2[] profile, Vector2 squash, Colour main, Colour trim, int stripes)
    {
        // Cut the profile into bands and colour every other one.
        var bands = stripes * 2 + 1;
        var start = profile[1].X;
        var end = profile[^3].X;
        for (var i = 0; i < bands; i++)
        {
            var a = start + (end - start) * i / bands;
            var z = start + (end - start) * (i + 1) / bands;
            b.Colour = i % 2 == 1 ? trim : main;
            var lo = Vector3.Lerp(from, to, a);
            var hi = Vector3.Lerp(from, to, z);
            b.Lathe(lo, hi, [new(0, Radius(profile, a)), new(1, Radius(profile, z))], 14, squash);
        }
        b.Colour = main;
        b.Lathe(from, Vector3.Lerp(from, to, start), [new(0, 0), new(1, profile[1].Y)], 14, squash);
        b.Lathe(Vector3.Lerp(from, to, end), to, [.. profile[^3..].Select(p => new Vector2((p.X - end) / (1 - end), p.Y))], 14, squash);
    }

    static float Radius(Vector2[] profile, float x)
    {
        for (var i = 1; i < profile.Length; i++)
            if (profile[i].X >= x)
            {
                var t = (x - profile[i - 1].X) / MathF.Max(profile[i].X - profile[i - 1].X, 1e-5f);
                return profile[i - 1].Y + (profile[i].Y - profile[i - 1].Y) * t;
            }
        return profile[^1].Y;
    }

    public static Mesh Pants(BodyShape s, PantsLook look, float detail = 1)
    {
        var rest = Rig.RestPositions(s);
        var b = new MeshBuilder { Smooth = true, Colour = look.Main, Skinning = Weights.Pelvis(rest), Detail = detail };
        var top = rest[Bone.Spine].Y + 0.035f;
        var seat = rest[Bone.UpperLegL].Y - 0.07f;
        b.Lathe(new Vector3(0, seat, 0), new Vector3(0, top, 0),
            [new(0, 0), new(0.01f, s.HipRadius * 0.92f), new(0.45f, s.HipRadius + 0.01f), new(0.96f, s.Waist + 0.008f), new(1, 0)], 14, new Vector2(1, 0.7f));
        if (look.Belt)
        {
            b.Colour = look.Main.Scale(0.6f);
            b.Lathe(new Vector3(0, top - 0.035f, 0), new Vector3(0, top - 0.005f, 0), [new(0, s.Waist + 0.024f), new(1, s.Waist + 0.022f)], 14, new Vector2(1, 0.74f));
            b.Colour = CastColours.Gold;
            b.Box(new Vector3(0, top - 0.02f, (s.Waist + 0.02f) * 0.74f), new Vector3(0.035f, 0.028f, 0.01f));
            b.Colour = look.Main;
        }
        foreach (var left in new[] { true, false })
        {
            var (thigh, shin, foot) = left ? (Bone.UpperLegL, Bone.LowerLegL, Bone.FootL) : (Bone.UpperLegR, Bone.LowerLegR, Bone.FootR);
            var leg = s.LegRadius * 1.16f;
            b.Colour = look.Main;
            b.Skinning = Weights.Leg(rest, left);
            switch (look.Kind)
            {
                case Legwear.Trousers:
                    // Trousers follow the leg: full at the hip, narrower at the knee, a slight break over the shoe.
                    b.Capsule(rest[thigh] + new Vector3(0, 0.03f, 0), rest[shin], leg * 1.04f, leg * 0.8f, 10);
                    b.Lathe(rest[shin], rest[foot] + new Vector3(0, 0.03f, 0),
                        [new(0, leg * 0.8f), new(0.3f, leg * 0.82f), new(0.9f, leg * 0.7f), new(1, leg * 0.74f)], 10);
                    if (look.Cuffs)
                    {
                        b.Colour = look.Main.Scale(0.85f);
                        b.Lathe(rest[foot] + new Vector3(0, 0.03f, 0), rest[foot] + new Vector3(0, 0.075f, 0), [new(0, leg * 0.76f), new(1, leg * 0.74f)], 10);
                    }
                    break;
                case Legwear.Shorts:
                    b.Capsule(rest[thigh] + new Vector3(0, 0.03f, 0), Vector3.Lerp(rest[thigh], rest[shin], 0.55f), leg * 1.1f, leg * 1.02f, 10);
                    break;
            }
            Shoe(b, rest[foot], look, left ? -1 : 1, s);
        }
        if (look.Kind is Legwear.Skirt or Legwear.LongSkirt)
        {
            // A skirt rides the hips whole, so it never tears with the legs.
            b.Skinning = null;
            b.Bone = Bone.Hips;
            b.Colour = look.Main;
            var hem = look.Kind == Legwear.Skirt ? rest[Bone.LowerLegL].Y + 0.1f : rest[Bone.LowerLegL].Y - 0.2f;
            var flare = look.Kind == Legwear.Skirt ? s.HipRadius + 0.1f : s.HipRadius + 0.13f;
            // A soft bell: rounding over the hips and flaring to the hem. The shirt tucks in: the waistband stands
            // clear of it all round, so the two never cross in a ragged line.
            var waist = top - 0.01f;
            float At(float y) => (y - hem) / (waist - hem);
            // The hips by height, not by fraction, so a long skirt holds them where a short one does.
            var hips = rest[Bone.Hips].Y - 0.07f;
            b.Lathe(new Vector3(0, hem, 0), new Vector3(0, waist, 0),
                [new(0, 0), new(0.005f, flare), new(0.06f, flare + 0.004f), new(At(hem + (hips - hem) * 0.55f), flare * 0.8f + (s.HipRadius + 0.04f) * 0.2f),
                    new(At(hips), s.HipRadius + 0.04f), new(At(waist - 0.03f), s.Waist + 0.036f), new(1, 0)], 14, new Vector2(1, 0.74f));
            b.Colour = look.Main.Scale(0.85f);
            b.Lathe(new Vector3(0, hem - 0.012f, 0), new Vector3(0, hem + 0.012f, 0), [new(0, flare + 0.004f), new(1, flare + 0.006f)], 14, new Vector2(1, 0.76f));
        }
        return b.Build("pants", skinned: true);
    }

    static void Shoe(MeshBuilder b, Vector3 ankle, PantsLook look, int side, BodyShape s)
    {
        var size = s.LegRadius / 0.07f;
        // Heights from the ground, whatever the ankle's: the sole sits on the floor.
        var heel = new Vector3(ankle.X + side * 0.004f, 0, ankle.Z);
        b.Colour = look.Shoes;
        if (look.Boots) b.Capsule(ankle + new Vector3(0, 0.17f, 0), ankle + new Vector3(0, 0.02f, 0.005f), 0.062f * size, 0.058f * size, 10);
        // A rounded shoe: a soft upper from heel to toe, a toe cap a shade deeper, on a thin sole.
        b.Sphere(heel + new Vector3(0, 0.05f, 0.03f * size), new Vector3(0.05f, 0.044f, 0.095f) * size, 6, 12);
        b.Colour = look.Shoes.Scale(0.9f);
        b.Sphere(heel + new Vector3(side * 0.002f, 0.036f, 0.085f * size), new Vector3(0.047f, 0.033f, 0.05f) * size, 5, 10);
        b.Colour = look.Sole;
        b.Capsule(heel + new Vector3(0, 0.011f, -0.04f * size), heel + new Vector3(side * 0.003f, 0.011f, 0.088f * size), 0.034f * size, 0.036f * size, 10, new Vector2(1.45f, 0.32f));
    }
}
