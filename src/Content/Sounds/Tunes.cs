using Nuzzleby.Engine.Audio;

namespace Nuzzleby.Content.Sounds;

/// <summary>The two light looping tunes: a lazy one for home and a bouncier one for the stages.</summary>
static class Tunes
{
    // Scale steps of C major from C5 (72); -1 rests.
    static readonly int[] HomeMelody = [76, -1, 79, 77, 76, -1, 74, 72, 74, -1, 76, 79, 77, -1, 76, 74, 72, -1, 76, 74, 72, -1, 69, 71, 72, -1, 74, 76, 74, -1, -1, -1];
    static readonly int[] HomeChords = [48, 53, 45, 43];

    static readonly int[] StageMelody = [72, 76, 79, 76, 81, 79, 76, 74, 72, 74, 76, 79, 77, 76, 74, -1, 71, 74, 77, 74, 79, 77, 74, 72, 71, 72, 74, 76, 72, -1, 67, -1];
    static readonly int[] StageChords = [48, 45, 41, 43];

    // A sing-song call of falling thirds, sung once before the doll turns round.
    static readonly int[] DollMelody = [79, 79, 76, 79, 79, 76, 81, 79, 76, 74, 76, 79, 76, 74, 72, -1];

    public static AudioClip Home() => Tune("home tune", 92, HomeMelody, HomeChords, Wave.Bell);

    public static AudioClip Stage() => Tune("stage tune", 116, StageMelody, StageChords, Wave.Triangle);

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

    /// <summary>Eighth notes of melody over one chord a bar, four bars, with a soft bass; it loops without a seam.</summary>
    static AudioClip Tune(string name, float bpm, int[] melody, int[] chords, Wave lead)
    {
        var eighth = 30f / bpm;
        var bar = eighth * 8;
        var s = new Synth(bar * chords.Length) { Wrap = true };
        for (var i = 0; i < melody.Length; i++)
        {
            if (melody[i] < 0) continue;
            s.Tone(i * eighth, eighth * 0.7f, Synth.Note(melody[i]), lead, new Envelope(0.008f, 0.12f, 0.45f, 0.18f), 0.42f);
        }
        for (var b = 0; b < chords.Length; b++)
        {
            var root = chords[b];
            // A major triad over a minor sixth where the bar needs it: A minor and the rest major.
            var third = root % 12 == 9 ? 3 : 4;
            foreach (var step in (int[])[0, third + 12, 19])
                s.Tone(b * bar, bar * 0.85f, Synth.Note(root + 12 + step - 12), Wave.Sine, Envelope.Pad, 0.1f);
            for (var beat = 0; beat < 4; beat++)
            {
                var note = beat % 2 == 0 ? root : root + 7;
                s.Tone(b * bar + beat * eighth * 2, eighth * 1.2f, Synth.Note(note - 12 + 12), Wave.Triangle, Envelope.Pluck, 0.28f);
            }
            for (var tick = 0; tick < 8; tick++)
                s.Noise(b * bar + tick * eighth, 0.01f, new Envelope(0.001f, 0.02f, 0.1f, 0.03f), tick % 2 == 0 ? 0.05f : 0.03f, 9000, 7000, highPass: 5000);
        }
        return s.Build(name, 0.5f);
    }
}
