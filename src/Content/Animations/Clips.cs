/*
 * Defines the people's poses and movements as key tables and gathers them, together with the dogs'
 * clips, into one library when the class is initialized. Build calls a method for each clip; the
 * method fills a ClipBuilder of its own and returns the finished clip, with Arms and Gait holding
 * the work that several clips share. A curve with a single key holds a pose. Where a curve moves
 * in a looping clip, its key at the full length repeats the one at time 0, so the wrap shows no
 * jump; keep the two equal when changing either.
 */
using Nuzzleby.Engine.Animation;

namespace Nuzzleby.Content.Animations;

/// <summary>
/// The people's clips, by id. Rotations about x swing a limb back (a hanging arm forwards with a negative angle),
/// about y turn to the right, about z roll; the left side's z keys are mirrored onto the right.
/// </summary>
public static class Clips
{
    /// <summary>
    /// These ids are handed to ClipBuilder and become the ids of the built clips.
    /// </summary>
    public const string Idle = "idle", Walk = "walk", Run = "run", Sit = "sit";
    public const string Suspicious = "suspicious", Surprised = "surprised", Angry = "angry", Catch = "catch";
    public const string Kiss = "kiss", Dance = "dance", Cheer = "cheer", Cry = "cry", Fall = "fall";

    /// <summary>The kiss with the head tilted the other way, to the right, where <see cref="Kiss"/> tilts it to the left.</summary>
    public const string KissMirrored = "kiss_mirrored";

    /// <summary>The left forearm held level, as a tray or a book is carried; for the upper layer.</summary>
    public const string Carry = "carry";

    /// <summary>An overarm throw of something light; it raises <see cref="Release"/> as the hand lets go.</summary>
    public const string Throw = "throw";

    /// <summary>
    /// An event name and not a clip id, which is why it is absent from All, as LipsTouch is.
    /// </summary>
    public const string Release = "release";

    /// <summary>A deep knee bend with the back leaning in, blended in by how far the lifter squats.</summary>
    public const string Squat = "squat";
    /// <summary>Both hands hold a phone before the chest, head bowed over it, thumbs tapping.</summary>
    public const string Text = "text";

    /// <summary>The event a kiss raises when the lips touch.</summary>
    public const string LipsTouch = "lips_touch";

    /// <summary>
    /// Lists the people's ids only; the clips that Build takes from DogClips are not in it. It is
    /// kept by hand beside the list in Build, so a new clip has to be entered in both.
    /// </summary>
    public static readonly string[] All = [Idle, Walk, Run, Sit, Suspicious, Surprised, Angry, Catch, Kiss, KissMirrored, Dance, Cheer, Cry, Fall, Carry, Squat, Text, Throw];

    /// <summary>
    /// Filled by a static initializer, so every clip is built once and then shared by all users of
    /// the library.
    /// </summary>
    public static readonly ClipLibrary Library = Build();

    static ClipLibrary Build()
    {
        var library = new ClipLibrary();
        // KissClip is built twice. Its side factor multiplies only the head's y and z angles, so
        // at time 0 the head is at (0, 26, 16) for Kiss and (0, -26, -16) for KissMirrored, while
        // the arms, legs and lips are the same in both.
        foreach (var clip in (AnimationClip[])[
            IdleClip(), WalkClip(), RunClip(), SitClip(), SuspiciousClip(), SurprisedClip(),
            AngryClip(), CatchClip(), KissClip(Kiss, 1), KissClip(KissMirrored, -1), DanceClip(), CheerClip(), CryClip(), FallClip(), CarryClip(), SquatClip(), TextClip(), ThrowClip(),
        ])
            library.Add(clip);
        foreach (var clip in DogClips.All) library.Add(clip);
        return library;
    }

    /// <summary>
    /// Adds one key at time t to both upper arms and both forearms, so a moving arm takes one call
    /// per key time. x and z are given for the left arm and z is mirrored for the right; elbow is
    /// the forearm's x angle, negative to bend it forwards.
    /// </summary>
    static ClipBuilder Arms(ClipBuilder b, float t, float x, float z, float elbow) =>
        b.TurnBoth("UpperArmL", "UpperArmR", (t, x, 0, z)).TurnBoth("ForearmL", "ForearmR", (t, elbow, 0, 0));

    static AnimationClip IdleClip()
    {
        // A slow breath: at 1.5 the chest has tipped back 2 degrees and the hips have sunk 6
        // millimetres, and both are back at 3.
        var b = new ClipBuilder(Idle, 3, loop: true)
            .Turn("Chest", (0, 0, 0, 0), (1.5f, -2, 0, 0), (3, 0, 0, 0))
            .Turn("Head", (0, 2, 0, 0), (1.5f, 0, 3, 1.5f), (3, 2, 0, 0))
            .Move("Hips", (0, 0, 0, 0), (1.5f, 0, -0.006f, 0), (3, 0, 0, 0))
            .Turn("UpperLegL", (0, 0, 0, -2)).Turn("UpperLegR", (0, 0, 0, 2));
        // The result can be dropped because Arms changes b itself; only the last call is chained,
        // into Build. The keys at 0 and 3 are equal to close the loop.
        Arms(b, 0, 2, -7, -8);
        Arms(b, 1.5f, 0, -9, -12);
        return Arms(b, 3, 2, -7, -8).Build();
    }

    /// <summary>
    /// The arm is drawn back until 0.3 and whipped forwards until 0.45, with the chest twisting
    /// from -14 to 12 degrees along with it. Release comes at 0.42, just before the end of that
    /// swing, so moving the arm's keys means moving the event too. The last keys leave the arm
    /// slightly forward instead of at its starting angle.
    /// </summary>
    static AnimationClip ThrowClip() =>
        new ClipBuilder(Throw, 0.9f, loop: false)
            .Turn("UpperArmR", (0, 0, 0, 8), (0.3f, 150, 0, 20), (0.45f, -70, 0, 10), (0.9f, -20, 0, 8))
            .Turn("ForearmR", (0, -10, 0, 0), (0.3f, -80, 0, 0), (0.45f, -10, 0, 0), (0.9f, -15, 0, 0))
            .Turn("Chest", (0, 0, 0, 0), (0.3f, -6, -14, 0), (0.45f, 8, 12, 0), (0.9f, 0, 0, 0))
            .Event(0.42f, Release)
            .Build();

    /// <summary>
    /// With a length of 1 each foot gets half of it, so the steps fall at 0 and 0.5. The elbow is
    /// left at its default of -18.
    /// </summary>
    static AnimationClip WalkClip() => Gait(Walk, 1.0f, swing: 26, knee: 38, arm: 22, bob: 0.025f, lean: 3);

    /// <summary>
    /// The shorter cycle puts the steps 0.31 apart, and larger angles, a deeper lean and strongly
    /// bent elbows set it apart from the walk.
    /// </summary>
    static AnimationClip RunClip() => Gait(Run, 0.62f, swing: 45, knee: 80, arm: 50, bob: 0.05f, lean: 12, elbow: -75);

    /// <summary>
    /// Builds one full cycle of two steps, the right side doing what the left does half a cycle
    /// later. The knee stays nearly straight at 5 degrees for the first quarter after its foot's
    /// step event, then folds to its full angle at three quarters as the leg swings through; for a
    /// walk that is 5, 5, 15.2, 38, 5. Each arm swings against the leg of its own side, and its
    /// elbow bends more in front (1.5 times, -27 for a walk) than behind (0.5 times, -9). Spine and
    /// chest twist against the hips.
    /// </summary>
    static AnimationClip Gait(string id, float length, float swing, float knee, float arm, float bob, float lean, float elbow = -18)
    {
        // The step events and the lowest points of the hips share the times 0 and h, when the legs
        // are furthest apart; the hips are highest at q and h + q. Keys added at other fractions
        // must keep the two sides half a cycle apart.
        var h = length / 2;
        var q = length / 4;
        var b = new ClipBuilder(id, length, loop: true)
            .Turn("UpperLegL", (0, -swing, 0, 0), (h, swing, 0, 0), (length, -swing, 0, 0))
            .Turn("UpperLegR", (0, swing, 0, 0), (h, -swing, 0, 0), (length, swing, 0, 0))
            .Turn("LowerLegL", (0, 5, 0, 0), (q, 5, 0, 0), (h, knee * 0.4f, 0, 0), (h + q, knee, 0, 0), (length, 5, 0, 0))
            .Turn("LowerLegR", (0, knee * 0.4f, 0, 0), (q, knee, 0, 0), (h, 5, 0, 0), (h + q, 5, 0, 0), (length, knee * 0.4f, 0, 0))
            .Turn("FootL", (0, 10, 0, 0), (h, -15, 0, 0), (length, 10, 0, 0))
            .Turn("FootR", (0, -15, 0, 0), (h, 10, 0, 0), (length, -15, 0, 0))
            .Turn("UpperArmL", (0, arm, 0, -6), (h, -arm, 0, -6), (length, arm, 0, -6))
            .Turn("UpperArmR", (0, -arm, 0, 6), (h, arm, 0, 6), (length, -arm, 0, 6))
            .Turn("ForearmL", (0, elbow * 0.5f, 0, 0), (h, elbow * 1.5f, 0, 0), (length, elbow * 0.5f, 0, 0))
            .Turn("ForearmR", (0, elbow * 1.5f, 0, 0), (h, elbow * 0.5f, 0, 0), (length, elbow * 1.5f, 0, 0))
            .Turn("Hips", (0, 0, 6, 0), (h, 0, -6, 0), (length, 0, 6, 0))
            .Turn("Spine", (0, lean, -4, 0), (h, lean, 4, 0), (length, lean, -4, 0))
            .Turn("Chest", (0, 0, -4, 0), (h, 0, 4, 0), (length, 0, -4, 0))
            .Move("Hips", (0, 0, -bob, 0), (q, 0, 0, 0), (h, 0, -bob, 0), (h + q, 0, 0, 0), (length, 0, -bob, 0))
            .Event(0, "step_left").Event(h, "step_right");
        return b.Build();
    }

    /// <summary>
    /// Goes from standing to seated once. The knee's 88 degrees undo the thigh's -88, so the shins
    /// stay about upright while the hips drop 0.42 and move back 0.12. Those offsets fit one seat
    /// height, so they and the leg angles belong together.
    /// </summary>
    static AnimationClip SitClip()
    {
        var b = new ClipBuilder(Sit, 0.6f, loop: false)
            .Move("Hips", (0, 0, 0, 0), (0.6f, 0, -0.42f, -0.12f))
            .TurnBoth("UpperLegL", "UpperLegR", (0, 0, 0, 0), (0.6f, -88, 0, -3))
            .TurnBoth("LowerLegL", "LowerLegR", (0, 0, 0, 0), (0.6f, 88, 0, 0))
            .Turn("Spine", (0, 0, 0, 0), (0.6f, 4, 0, 0));
        Arms(b, 0, 0, -7, -8);
        return Arms(b, 0.6f, -30, -10, -35).Build();
    }

    /// <summary>
    /// The right arm is folded up sharply while the left lies bent across the body, so the arms are
    /// keyed one by one instead of through Arms. The brows are mirrored by hand, lowered by 6
    /// millimetres and tilted 12 degrees. Only small sways of the trunk, head and right arm keep
    /// the pose alive.
    /// </summary>
    static AnimationClip SuspiciousClip() =>
        new ClipBuilder(Suspicious, 2, loop: true)
            .Turn("Spine", (0, 8, 0, 0), (1, 10, 0, 3), (2, 8, 0, 0))
            .Turn("Neck", (0, 6, 0, 0), (1, 10, 8, 0), (2, 6, 0, 0))
            .Turn("Head", (0, -4, 0, 8), (1, -6, 10, 10), (2, -4, 0, 8))
            .Move("BrowL", (0, 0, -0.006f, 0)).Move("BrowR", (0, 0, -0.006f, 0))
            .Turn("BrowL", (0, 0, 0, -12)).Turn("BrowR", (0, 0, 0, 12))
            .Turn("UpperArmR", (0, -55, 0, 22), (1, -58, 0, 22), (2, -55, 0, 22))
            .Turn("ForearmR", (0, -115, -30, 0), (1, -118, -30, 0), (2, -115, -30, 0))
            .Turn("UpperArmL", (0, -30, 0, -5)).Turn("ForearmL", (0, -85, -40, 0))
            .Build();

    /// <summary>
    /// The face peaks at 0.12, slightly ahead of the body at 0.15, and both then ease to a weaker
    /// pose that is kept to the end: the brows rise 16 millimetres and settle at 13. The clip does
    /// not return to rest by itself.
    /// </summary>
    static AnimationClip SurprisedClip() =>
        new ClipBuilder(Surprised, 0.8f, loop: false)
            .Turn("Spine", (0, 0, 0, 0), (0.15f, -10, 0, 0), (0.8f, -6, 0, 0))
            .Turn("Head", (0, 0, 0, 0), (0.15f, -10, 0, 0), (0.8f, -6, 0, 0))
            .Move("BrowL", (0, 0, 0, 0), (0.12f, 0, 0.016f, 0), (0.8f, 0, 0.013f, 0))
            .Move("BrowR", (0, 0, 0, 0), (0.12f, 0, 0.016f, 0), (0.8f, 0, 0.013f, 0))
            .Scale("Lips", (0, 1, 1, 1), (0.12f, 0.7f, 1.9f, 1), (0.8f, 0.75f, 1.7f, 1))
            .TurnBoth("UpperArmL", "UpperArmR", (0, 0, 0, -7), (0.15f, -35, 0, -30), (0.8f, -30, 0, -25))
            .TurnBoth("ForearmL", "ForearmR", (0, -10, 0, 0), (0.15f, -95, 0, 0), (0.8f, -90, 0, 0))
            .Build();

    /// <summary>
    /// The right leg lifts until 0.25 and is down again at 0.5, where the stamp event is raised;
    /// the zero keys at 1 keep it planted for the rest of the loop. The head nods twice in the same
    /// time.
    /// </summary>
    static AnimationClip AngryClip() =>
        new ClipBuilder(Angry, 1, loop: true)
            .TurnBoth("UpperArmL", "UpperArmR", (0, 10, 0, -38))
            .TurnBoth("ForearmL", "ForearmR", (0, -95, 40, 0))
            .Turn("BrowL", (0, 0, 0, -20)).Turn("BrowR", (0, 0, 0, 20))
            .Move("BrowL", (0, 0, -0.005f, 0)).Move("BrowR", (0, 0, -0.005f, 0))
            .Turn("Spine", (0, 5, 0, 0), (0.5f, 8, 0, 0), (1, 5, 0, 0))
            .Turn("Head", (0, -6, 0, 0), (0.25f, 4, 0, 0), (0.5f, -6, 0, 0), (0.75f, 4, 0, 0), (1, -6, 0, 0))
            .Turn("UpperLegR", (0, 0, 0, 0), (0.25f, -20, 0, 0), (0.5f, 0, 0, 0), (1, 0, 0, 0))
            .Turn("LowerLegR", (0, 0, 0, 0), (0.25f, 30, 0, 0), (0.5f, 0, 0, 0), (1, 0, 0, 0))
            .Event(0.5f, "stamp")
            .Build();

    /// <summary>
    /// The right arm points ahead, nearly straight at the elbow, and rises and falls by 7 degrees.
    /// The left arm has the same angles as in AngryClip.
    /// </summary>
    static AnimationClip CatchClip() =>
        new ClipBuilder(Catch, 1, loop: true)
            .Turn("UpperArmR", (0, -85, 0, 3), (0.5f, -92, 0, 3), (1, -85, 0, 3))
            .Turn("ForearmR", (0, -5, 0, 0))
            .Turn("HandR", (0, 0, 0, 0))
            .Turn("UpperArmL", (0, 10, 0, -38)).Turn("ForearmL", (0, -95, 40, 0))
            .Turn("Spine", (0, 8, 0, 0), (0.5f, 11, 0, 0), (1, 8, 0, 0))
            .Turn("Head", (0, -6, 0, 0))
            .Turn("BrowL", (0, 0, 0, -18)).Turn("BrowR", (0, 0, 0, 18))
            .Scale("Lips", (0, 0.9f, 1.6f, 1))
            .Move("Hips", (0, 0, 0, 0.02f))
            .Turn("UpperLegR", (0, -14, 0, 0)).Turn("LowerLegR", (0, 10, 0, 0))
            .Build();

    /// <summary>
    /// A kiss: leaning in, the head tilted to one side (<paramref name="side"/> 1 the left, −1 the right), lips
    /// puckered and pushed forward, hands on the partner.
    /// </summary>
    static AnimationClip KissClip(string id, float side) =>
        new ClipBuilder(id, 2, loop: true)
            .Turn("Spine", (0, 4, 0, 0), (1, 5, 0, 0), (2, 4, 0, 0))
            .Turn("Chest", (0, 4, 0, 0))
            .Turn("Neck", (0, 6, 0, 0))
            .Turn("Head", (0, 0, side * 26, side * 16), (1, 1, side * 28, side * 18), (2, 0, side * 26, side * 16))
            .Scale("Lips", (0, 0.66f, 1.15f, 1.7f))
            .Move("Lips", (0, 0, 0.002f, 0.012f))
            // One hand up on the partner's shoulder, the other low at the waist, so the four hands don't meet in the middle.
            .Turn("UpperArmL", (0, -72, 0, 14)).Turn("ForearmL", (0, -42, 30, 0))
            .Turn("UpperArmR", (0, -28, 0, -22)).Turn("ForearmR", (0, -40, -30, 0))
            .TurnBoth("UpperLegL", "UpperLegR", (0, 0, 0, -2))
            .Turn("UpperLegR", (0, -4, 0, 2)).Turn("LowerLegR", (0, 10, 0, 0))
            .Move("BrowL", (0, 0, 0.004f, 0)).Move("BrowR", (0, 0, 0.004f, 0))
            .Event(0.05f, LipsTouch)
            .Build();

    /// <summary>
    /// Hips and chest roll against each other once per loop, while the knee dip comes twice, at
    /// 0.25 and 0.75, with the hips lowered 4 centimetres to match. The arms are keyed apart
    /// because they alternate: at 0.5 each takes the mirrored pose the other had at 0, which
    /// TurnBoth could not give.
    /// </summary>
    static AnimationClip DanceClip() =>
        new ClipBuilder(Dance, 1, loop: true)
            .Turn("Hips", (0, 0, 0, 8), (0.5f, 0, 0, -8), (1, 0, 0, 8))
            .Turn("Chest", (0, 0, 10, -10), (0.5f, 0, -10, 10), (1, 0, 10, -10))
            .Turn("Head", (0, 0, 0, 8), (0.5f, 0, 0, -8), (1, 0, 0, 8))
            .Turn("UpperArmL", (0, -20, 0, -120), (0.5f, -30, 0, -40), (1, -20, 0, -120))
            .Turn("UpperArmR", (0, -30, 0, 40), (0.5f, -20, 0, 120), (1, -30, 0, 40))
            .TurnBoth("ForearmL", "ForearmR", (0, -40, 0, 0))
            .Move("Hips", (0, 0, 0, 0), (0.25f, 0, -0.04f, 0), (0.5f, 0, 0, 0), (0.75f, 0, -0.04f, 0), (1, 0, 0, 0))
            .TurnBoth("LowerLegL", "LowerLegR", (0, 0, 0, 0), (0.25f, 14, 0, 0), (0.5f, 0, 0, 0), (0.75f, 14, 0, 0), (1, 0, 0, 0))
            .TurnBoth("UpperLegL", "UpperLegR", (0, 0, 0, 0), (0.25f, -8, 0, 0), (0.5f, 0, 0, 0), (0.75f, -8, 0, 0), (1, 0, 0, 0))
            .Build();

    /// <summary>
    /// A hop with the arms overhead: at 0.4 the hips are 7 centimetres up, the knees most bent and
    /// the arms highest, so these middle keys should move together.
    /// </summary>
    static AnimationClip CheerClip() =>
        new ClipBuilder(Cheer, 0.8f, loop: true)
            .TurnBoth("UpperArmL", "UpperArmR", (0, 0, 0, -150), (0.4f, -10, 0, -165), (0.8f, 0, 0, -150))
            .TurnBoth("ForearmL", "ForearmR", (0, -10, 0, 0), (0.4f, -25, 0, 0), (0.8f, -10, 0, 0))
            .Move("Hips", (0, 0, 0, 0), (0.4f, 0, 0.07f, 0), (0.8f, 0, 0, 0))
            .TurnBoth("LowerLegL", "LowerLegR", (0, 10, 0, 0), (0.4f, 25, 0, 0), (0.8f, 10, 0, 0))
            .Turn("Head", (0, -10, 0, 0))
            .Move("BrowL", (0, 0, 0.01f, 0)).Move("BrowR", (0, 0, 0.01f, 0))
            .Scale("Lips", (0, 1.1f, 1.6f, 1))
            .Build();

    /// <summary>
    /// The chest heaves twice per loop, at 0.375 and 1.125, and the head rolls 2 degrees to one
    /// side on the first sob and to the other on the second. The brows tilt the opposite way to
    /// those in AngryClip.
    /// </summary>
    static AnimationClip CryClip() =>
        new ClipBuilder(Cry, 1.5f, loop: true)
            .Turn("Neck", (0, 12, 0, 0))
            .Turn("Head", (0, 18, 0, 0), (0.375f, 20, 0, 2), (0.75f, 18, 0, 0), (1.125f, 20, 0, -2), (1.5f, 18, 0, 0))
            .Turn("Chest", (0, 6, 0, 0), (0.375f, 9, 0, 0), (0.75f, 6, 0, 0), (1.125f, 9, 0, 0), (1.5f, 6, 0, 0))
            .TurnBoth("UpperArmL", "UpperArmR", (0, -42, 0, 22))
            .TurnBoth("ForearmL", "ForearmR", (0, -128, 15, 0))
            .Turn("BrowL", (0, 0, 0, 18)).Turn("BrowR", (0, 0, 0, -18))
            .Build();

    /// <summary>
    /// A still pose, since the depth comes from blending. The leg angles add up to zero (-80 + 95 -
    /// 15), which keeps the feet level; change one and another must make up for it. No arm bones
    /// are keyed.
    /// </summary>
    static AnimationClip SquatClip() =>
        new ClipBuilder(Squat, 1, loop: true)
            .Move("Hips", (0, 0, -0.36f, 0.1f))
            .TurnBoth("UpperLegL", "UpperLegR", (0, -80, 0, 0))
            .TurnBoth("LowerLegL", "LowerLegR", (0, 95, 0, 0))
            .TurnBoth("FootL", "FootR", (0, -15, 0, 0))
            .Turn("Spine", (0, 28, 0, 0))
            .Turn("Head", (0, -18, 0, 0))
            .Build();

    /// <summary>
    /// The tapping is done by the forearms, which bend 4 degrees further at 0.3 and 0.9; no finger
    /// or leg bones are keyed.
    /// </summary>
    static AnimationClip TextClip() =>
        new ClipBuilder(Text, 1.2f, loop: true)
            .Turn("Neck", (0, 10, 0, 0))
            .Turn("Head", (0, 16, 0, 0), (0.6f, 18, 2, 0), (1.2f, 16, 0, 0))
            .TurnBoth("UpperArmL", "UpperArmR", (0, -22, 0, -14))
            .TurnBoth("ForearmL", "ForearmR", (0, -100, 28, 0), (0.3f, -104, 28, 0), (0.6f, -100, 28, 0), (0.9f, -104, 28, 0), (1.2f, -100, 28, 0))
            .Build();

    /// <summary>
    /// Bones keyed at zero, such as the left hand and the spine, still get a curve in the clip,
    /// unlike bones that are not mentioned. Nothing below the spine is keyed.
    /// </summary>
    static AnimationClip CarryClip() =>
        new ClipBuilder(Carry, 2, loop: true)
            .Turn("UpperArmL", (0, -8, 0, -12), (1, -9, 0, -12), (2, -8, 0, -12))
            .Turn("ForearmL", (0, -88, 0, 0), (1, -90, 0, 0), (2, -88, 0, 0))
            .Turn("HandL", (0, 0, 0, 0))
            .Turn("UpperArmR", (0, 0, 0, 7)).Turn("ForearmR", (0, -10, 0, 0))
            .Turn("Spine", (0, 0, 0, 0)).Turn("Chest", (0, -1, 0, 0), (1, -2, 0, 0), (2, -1, 0, 0))
            .Build();

    /// <summary>
    /// A fall onto the back: the knees buckle at 0.35, then the hips tip to -82 degrees and sink
    /// 0.76 by 0.8, where the land event is raised. The small remaining change up to 1.2 is the
    /// body settling, so the event must follow the hips' keys if they are retimed.
    /// </summary>
    static AnimationClip FallClip() =>
        new ClipBuilder(Fall, 1.2f, loop: false)
            .Turn("Hips", (0, 0, 0, 0), (0.35f, -30, 0, 0), (0.8f, -82, 0, 0), (1.2f, -88, 0, 0))
            .Move("Hips", (0, 0, 0, 0), (0.35f, 0, -0.15f, -0.1f), (0.8f, 0, -0.76f, -0.55f), (1.2f, 0, -0.78f, -0.55f))
            .TurnBoth("UpperLegL", "UpperLegR", (0, 0, 0, 0), (0.35f, -30, 0, 0), (0.8f, 10, 0, -6), (1.2f, 6, 0, -8))
            .TurnBoth("LowerLegL", "LowerLegR", (0, 0, 0, 0), (0.35f, 40, 0, 0), (1.2f, 8, 0, 0))
            .TurnBoth("UpperArmL", "UpperArmR", (0, 0, 0, -7), (0.35f, -60, 0, -60), (0.8f, -20, 0, -80), (1.2f, -10, 0, -85))
            .Turn("Head", (0, 0, 0, 0), (0.35f, 20, 0, 0), (1.2f, -5, 0, 0))
            .Move("BrowL", (0, 0, 0.014f, 0)).Move("BrowR", (0, 0, 0.014f, 0))
            .Scale("Lips", (0, 1, 1, 1), (0.3f, 0.8f, 1.8f, 1))
            .Event(0.8f, "land")
            .Build();
}
