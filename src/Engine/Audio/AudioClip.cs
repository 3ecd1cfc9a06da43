namespace Nuzzleby.Engine.Audio;

/// <summary>A mono sound at the mixer's sample rate.</summary>
public sealed class AudioClip(string name, float[] samples)
{
    public const int SampleRate = 44100;

    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
