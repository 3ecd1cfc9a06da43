using Nuzzleby.Engine.Audio;

namespace Nuzzleby.Content.Sounds;

/// <summary>The songs sung in the stages.</summary>
static class Tunes
{
    // Scale steps of C major from C5 (72); -1 rests. A sing-song call of falling thirds, sung once before the doll turns round.
    static readonly int[] DollMelody = [79, 79, 76, 79, 79, 76, 81, 79, 76, 74, 76, 79, 76, 74, 72, -1];

    /// <summary>The doll's song: one pass of a chanted melody over a drone, ending on a held note as it turns.</summary>
    public static AudioClip DollSong()
    {
        const float eighth = 0.3f;
        var s = new Synth(eighth * DollMelody.Length);
        for (var i = 0; i < DollMelody.Length; i++)
        {
            if (DollMelody[i] < 0) continue;
            var held = i == DollMelody.Length - 2 ? eighth * 1.6f : eighth * 0.8f;
            s.Tone(i * eighth, held, Synth.Note(DollMelody[i]), Wave.Bell, new Envelope(0.01f, 0.1f, 0.6f, 0.2f), 0.45f);
        }
        s.Tone(0, eighth * DollMelody.Length, Synth.Note(48), Wave.Sine, Envelope.Pad, 0.12f);
        return s.Build("doll song", 0.55f);
    }
}
