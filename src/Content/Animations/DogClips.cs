/*
 * Builds four looping animation clips into one static array, made once when the type is
 * initialised. Each builder takes a clip's name and length, gathers tracks by part name, then ends
 * with Build. A key is a time followed by three values, in time order. A track with several keys
 * ends at the clip's length on its first key's values, so the loop closes without a jump.
 */
using Nuzzleby.Engine.Animation;

namespace Nuzzleby.Content.Animations;

/// <summary>The dog's clips, for its own four-legged skeleton.</summary>
public static class DogClips
{
    public const string Idle = "dog_idle", Walk = "dog_walk", Suspicious = "dog_suspicious", Catch = "dog_catch";

    /// <summary>
    /// In Walk, LegFL and LegBR swing together against LegFR and LegBL, and the body peaks at 0.15
    /// and 0.45, once per half cycle. In Catch the neck, head, jaw and body peak at 0.12, when
    /// "bark" fires, so retime them together.
    /// </summary>
    public static readonly AnimationClip[] All =
    [
        new ClipBuilder(Idle, 1.2f, loop: true)
            .Turn("Tail", (0, -30, -25, 0), (0.3f, -30, 25, 0), (0.6f, -30, -25, 0), (0.9f, -30, 25, 0), (1.2f, -30, -25, 0))
            .Move("Body", (0, 0, 0, 0), (0.6f, 0, 0.006f, 0), (1.2f, 0, 0, 0))
            .Turn("Head", (0, 0, 0, 0), (0.6f, -5, 0, 6), (1.2f, 0, 0, 0))
            .Build(),
        new ClipBuilder(Walk, 0.6f, loop: true)
            .Turn("LegFL", (0, -25, 0, 0), (0.3f, 25, 0, 0), (0.6f, -25, 0, 0))
            .Turn("LegBR", (0, -25, 0, 0), (0.3f, 25, 0, 0), (0.6f, -25, 0, 0))
            .Turn("LegFR", (0, 25, 0, 0), (0.3f, -25, 0, 0), (0.6f, 25, 0, 0))
            .Turn("LegBL", (0, 25, 0, 0), (0.3f, -25, 0, 0), (0.6f, 25, 0, 0))
            .Turn("Tail", (0, -40, -20, 0), (0.3f, -40, 20, 0), (0.6f, -40, -20, 0))
            .Move("Body", (0, 0, 0, 0), (0.15f, 0, 0.012f, 0), (0.3f, 0, 0, 0), (0.45f, 0, 0.012f, 0), (0.6f, 0, 0, 0))
            .Build(),
        new ClipBuilder(Suspicious, 1.5f, loop: true)
            .Turn("Neck", (0, 15, 0, 0), (0.75f, 18, 0, 0), (1.5f, 15, 0, 0))
            .Turn("Head", (0, -10, 0, 18), (0.75f, -10, 0, 24), (1.5f, -10, 0, 18))
            .Turn("EarL", (0, -30, 0, 0)).Turn("EarR", (0, -30, 0, 0))
            .Turn("Tail", (0, 10, 0, 0))
            .Build(),
        new ClipBuilder(Catch, 0.5f, loop: true)
            .Turn("Neck", (0, -15, 0, 0), (0.12f, -25, 0, 0), (0.25f, -15, 0, 0), (0.5f, -15, 0, 0))
            .Turn("Head", (0, 0, 0, 0), (0.12f, -15, 0, 0), (0.25f, 0, 0, 0), (0.5f, 0, 0, 0))
            .Turn("Jaw", (0, 0, 0, 0), (0.12f, 30, 0, 0), (0.25f, 0, 0, 0), (0.5f, 0, 0, 0))
            .Turn("LegFL", (0, -20, 0, 0)).Turn("LegFR", (0, -20, 0, 0))
            .Turn("Tail", (0, -60, 0, 0))
            .Move("Body", (0, 0, 0, 0), (0.12f, 0, 0.03f, 0), (0.25f, 0, 0, 0), (0.5f, 0, 0, 0))
            .Event(0.12f, "bark")
            .Build(),
    ];
}
