/*
 * Builds the short sound effects by layering tones and filtered noise in a Synth buffer. A method
 * sizes its buffer in seconds and adds layers at their start times; Build then scales the loudest
 * sample to the given peak, so layer volumes only set the balance within one clip. These buffers
 * do not wrap, so whatever runs past the end is dropped: a layer needs its start, hold and release
 * to fit. Sounds maps ids to these methods and keeps each clip after the first request.
 */
using Nuzzleby.Engine.Audio;

namespace Nuzzleby.Content.Sounds;

/// <summary>The short sound effects, each made in code from tones and noise.</summary>
static class Effects
{
    public static AudioClip Kiss()
    {
        // A soft smack: a breathy pop over a quick rising blip.
        var s = new Synth(0.32f);
        s.Noise(0, 0.04f, new Envelope(0.003f, 0.03f, 0.2f, 0.05f), 0.6f, 3500, 900, highPass: 400);
        s.Tone(0.015f, 0.07f, 700, Wave.Sine, new Envelope(0.005f, 0.05f, 0.4f, 0.08f), 0.7f, toHz: 1250);
        s.Tone(0.1f, 0.06f, 1320, Wave.Bell, Envelope.Pluck, 0.25f);
        return s.Build("kiss", 0.7f);
    }

    public static AudioClip Heart()
    {
        var s = new Synth(0.7f);
        s.Tone(0, 0.08f, Synth.Note(88), Wave.Bell, Envelope.Pluck, 0.6f);
        s.Tone(0.09f, 0.2f, Synth.Note(95), Wave.Bell, new Envelope(0.004f, 0.2f, 0.3f, 0.3f), 0.55f);
        return s.Build("heart", 0.6f);
    }

    public static AudioClip Caught()
    {
        // Three falling "wah"s, the last one long and wobbling.
        var s = new Synth(1.3f);
        var envelope = new Envelope(0.02f, 0.08f, 0.7f, 0.12f);
        s.Tone(0, 0.18f, Synth.Note(67), Wave.Triangle, envelope, 0.6f, toHz: Synth.Note(66));
        s.Tone(0.25f, 0.18f, Synth.Note(64), Wave.Triangle, envelope, 0.6f, toHz: Synth.Note(63));
        // Falls three semitones where the others fall one, and ends at 0.5 + 0.55 + 0.25 = 1.3 s,
        // the buffer's whole length, so a longer hold or release needs a longer buffer.
        s.Tone(0.5f, 0.55f, Synth.Note(60), Wave.Triangle, new Envelope(0.02f, 0.1f, 0.7f, 0.25f), 0.65f, toHz: Synth.Note(57), vibrato: 0.02f);
        s.Tone(0, 1.0f, Synth.Note(48), Wave.Sine, Envelope.Soft, 0.2f);
        return s.Build("caught", 0.7f);
    }

    public static AudioClip Coin()
    {
        var s = new Synth(0.45f);
        s.Tone(0, 0.06f, Synth.Note(83), Wave.SoftSquare, new Envelope(0.002f, 0.05f, 0.5f, 0.03f), 0.35f);
        s.Tone(0.07f, 0.12f, Synth.Note(88), Wave.SoftSquare, new Envelope(0.002f, 0.15f, 0.25f, 0.2f), 0.35f);
        s.Tone(0.07f, 0.12f, Synth.Note(100), Wave.Sine, Envelope.Pluck, 0.12f);
        return s.Build("coin", 0.6f);
    }

    public static AudioClip Button()
    {
        var s = new Synth(0.14f);
        s.Tone(0, 0.03f, 620, Wave.Sine, new Envelope(0.002f, 0.03f, 0.3f, 0.06f), 0.8f, toHz: 380);
        s.Noise(0, 0.01f, new Envelope(0.001f, 0.01f, 0.1f, 0.02f), 0.15f, 5000, 2000);
        return s.Build("button", 0.55f);
    }

    public static AudioClip Toggle()
    {
        var s = new Synth(0.2f);
        s.Tone(0, 0.025f, Synth.Note(76), Wave.Sine, Envelope.Pluck, 0.6f);
        // The release would run to 0.06 + 0.04 + 0.15 = 0.25 s; the last 0.05 s is dropped, and
        // the closing fade in Build smooths the cut.
        s.Tone(0.06f, 0.04f, Synth.Note(83), Wave.Sine, Envelope.Pluck, 0.6f);
        return s.Build("toggle", 0.5f);
    }

    public static AudioClip Toast()
    {
        var s = new Synth(0.9f);
        // Starts are 80 ms apart and each note fades for 0.35 s, so the three pile up into a
        // chord.
        int[] notes = [84, 88, 91];
        for (var i = 0; i < notes.Length; i++)
            s.Tone(i * 0.08f, 0.1f, Synth.Note(notes[i]), Wave.Bell, new Envelope(0.003f, 0.25f, 0.2f, 0.35f), 0.45f);
        return s.Build("toast", 0.55f);
    }

    public static AudioClip Whoosh()
    {
        var s = new Synth(0.5f);
        // The cutoff sweeps over hold and release together, 0.44 s, so when the attack peaks at
        // 0.16 s it has reached 400 + 2200 * 0.16 / 0.44 = 1200 Hz.
        s.Noise(0, 0.22f, new Envelope(0.16f, 0.05f, 0.8f, 0.22f), 0.9f, 400, 2600, highPass: 150);
        return s.Build("whoosh", 0.55f);
    }

    public static AudioClip Crash()
    {
        var s = new Synth(0.8f);
        s.Noise(0, 0.05f, new Envelope(0.002f, 0.15f, 0.2f, 0.45f), 1, 6000, 800, highPass: 80);
        s.Tone(0, 0.08f, 110, Wave.Sine, new Envelope(0.002f, 0.1f, 0.3f, 0.3f), 0.9f, toHz: 55);
        s.Tone(0.05f, 0.05f, 1800, Wave.Bell, Envelope.Pluck, 0.12f, toHz: 1500);
        return s.Build("crash", 0.75f);
    }

    public static AudioClip Cheer()
    {
        // A little fanfare over a shimmer, rising to the top note.
        var s = new Synth(1.6f);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            var held = i == notes.Length - 1 ? 0.5f : 0.09f;
            // Index 3 is the last note only while the array has four; changing its length means
            // moving this test along with the one for held.
            s.Tone(i * 0.11f, held, Synth.Note(notes[i]), Wave.Triangle, new Envelope(0.005f, 0.1f, 0.6f, 0.3f), 0.5f, vibrato: i == 3 ? 0.006f : 0);
            s.Tone(i * 0.11f, held, Synth.Note(notes[i] + 12), Wave.Bell, Envelope.Pluck, 0.15f);
        }
        s.Tone(0.33f, 0.6f, Synth.Note(60), Wave.Sine, Envelope.Soft, 0.25f);
        s.Noise(0.3f, 0.5f, new Envelope(0.1f, 0.2f, 0.5f, 0.5f), 0.12f, 7000, 5000, highPass: 3000);
        return s.Build("cheer", 0.7f);
    }

    public static AudioClip Horn()
    {
        // Two short honks of a small car, a third apart.
        var s = new Synth(0.5f);
        // The release adds 0.05 s to each hold, so the first honk ends at 0.17 s and leaves 0.03 s
        // of silence before the second.
        var envelope = new Envelope(0.01f, 0.05f, 0.8f, 0.05f);
        s.Tone(0, 0.12f, Synth.Note(64), Wave.SoftSquare, envelope, 0.35f);
        s.Tone(0, 0.12f, Synth.Note(68), Wave.SoftSquare, envelope, 0.25f);
        s.Tone(0.2f, 0.2f, Synth.Note(64), Wave.SoftSquare, envelope, 0.35f);
        s.Tone(0.2f, 0.2f, Synth.Note(68), Wave.SoftSquare, envelope, 0.25f);
        return s.Build("horn", 0.5f);
    }
}
