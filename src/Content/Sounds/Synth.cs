using Nuzzleby.Engine.Audio;

namespace Nuzzleby.Content.Sounds;

public enum Wave
{
    Sine,
    Triangle,

    /// <summary>A square softened to its first few odd harmonics, so it chirps without buzzing.</summary>
    SoftSquare,

    /// <summary>A sine with a quiet octave and fifth above: a small bell or music box.</summary>
    Bell,
}

/// <summary>The shape of a note's loudness: rise, fall to the held level, hold, and fade, in seconds.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.004f, 0.12f, 0.25f, 0.15f);
    public static readonly Envelope Soft = new(0.02f, 0.1f, 0.7f, 0.2f);
    public static readonly Envelope Pad = new(0.25f, 0.3f, 0.8f, 0.6f);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Decay) level = 1 - (1 - Sustain) * (t - Attack) / Decay;
        else level = Sustain;
        if (t > held) level *= MathF.Max(0, 1 - (t - held) / Release);
        // Squared, so fades sound even to the ear.
        return level * level;
    }
}

/// <summary>Writes simple tones and noises into a buffer of samples, to make the game's sounds in code.</summary>
public sealed class Synth(float seconds)
{
    public const int Rate = AudioClip.SampleRate;

    readonly float[] samples = new float[(int)(seconds * Rate)];
    uint noise = 0x9E3779B9;

    public float Seconds => samples.Length / (float)Rate;

    /// <summary>When set, what runs past the end comes back at the start, for seamless loops.</summary>
    public bool Wrap { get; init; }

    public static float Note(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>A note from <paramref name="at"/>, held <paramref name="held"/> s, gliding from one pitch to another.</summary>
    public Synth Tone(float at, float held, float hz, Wave wave, Envelope envelope, float volume, float toHz = 0, float vibrato = 0)
    {
        toHz = toHz <= 0 ? hz : toHz;
        var length = held + envelope.Release;
        var start = (int)(at * Rate);
        var count = (int)(length * Rate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var glide = MathF.Min(1, t / MathF.Max(held, 1e-3f));
            var f = hz * MathF.Pow(toHz / hz, glide) * (1 + vibrato * MathF.Sin(MathF.Tau * 5.5f * t));
            phase += f / Rate;
            Add(start + i, Shape(wave, phase) * envelope.At(t, held) * volume);
        }
        return this;
    }

    /// <summary>Filtered noise from <paramref name="at"/>: a low-pass sweeping from one cutoff to another.</summary>
    public Synth Noise(float at, float held, Envelope envelope, float volume, float fromHz, float toHz, float highPass = 0)
    {
        var length = held + envelope.Release;
        var start = (int)(at * Rate);
        var count = (int)(length * Rate);
        float low = 0, low2 = 0, slow = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var cutoff = fromHz + (toHz - fromHz) * MathF.Min(1, t / length);
            var k = 1 - MathF.Exp(-MathF.Tau * cutoff / Rate);
            low += (White() - low) * k;
            low2 += (low - low2) * k;
            var value = low2;
            if (highPass > 0)
            {
                slow += (value - slow) * (1 - MathF.Exp(-MathF.Tau * highPass / Rate));
                value -= slow;
            }
            Add(start + i, value * 2.2f * envelope.At(t, held) * volume);
        }
        return this;
    }

    float White()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2 - 1;
    }

    static float Shape(Wave wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        var x = MathF.Tau * p;
        return wave switch
        {
            Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Wave.SoftSquare => (MathF.Sin(x) + MathF.Sin(3 * x) / 3 + MathF.Sin(5 * x) / 5) * 0.9f,
            Wave.Bell => (MathF.Sin(x) + 0.3f * MathF.Sin(2 * x) + 0.12f * MathF.Sin(3 * x)) / 1.42f,
            _ => MathF.Sin(x),
        };
    }

    void Add(int index, float value)
    {
        if (Wrap) index %= samples.Length;
        if (index >= 0 && index < samples.Length) samples[index] += value;
    }

    /// <summary>The finished clip: peaks brought to <paramref name="peak"/>, ends faded so nothing clicks.</summary>
    public AudioClip Build(string name, float peak = 0.8f)
    {
        var max = 1e-6f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        var gain = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        if (!Wrap)
        {
            // 3 ms in and 10 ms out.
            var fadeIn = Math.Min(samples.Length, Rate * 3 / 1000);
            var fadeOut = Math.Min(samples.Length, Rate / 100);
            for (var i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
            for (var i = 0; i < fadeOut; i++) samples[^(i + 1)] *= i / (float)fadeOut;
        }
        return new AudioClip(name, samples);
    }
}
