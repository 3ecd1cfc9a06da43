using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Audio;

/// <summary>A named group of sounds with its own volume, such as "Music" or "Sfx".</summary>
public sealed class MixerGroup(string name)
{
    public string Name { get; } = name;

    /// <summary>0..1, applied to every sound in the group.</summary>
    public float Volume { get; set; } = 1;

    public bool Muted { get; set; }

    internal float Gain => Muted ? 0 : Volume;
}

/// <summary>A playing sound. It ends with its owner node; a handle of a finished sound does nothing.</summary>
public sealed class SoundHandle
{
    internal SoundHandle(AudioClip clip, MixerGroup group, float volume, bool loop, Node? owner)
    {
        Clip = clip;
        Group = group;
        Volume = volume;
        Loop = loop;
        Owner = owner;
    }

    public AudioClip Clip { get; }

    public MixerGroup Group { get; }

    public Node? Owner { get; }

    public float Volume { get; set; }

    public float Pitch { get; set; } = 1;

    public bool Loop { get; }

    public bool IsPlaying { get; internal set; } = true;

    internal double Cursor;

    /// <summary>The gain last mixed; it glides towards the wanted gain so changes and stops never click.</summary>
    internal float MixedGain = -1;

    internal bool Stopping;

    internal float FadeFrom;
    internal float FadeTo;
    internal double FadeStart;
    internal double FadeLength = -1;
    internal bool StopAfterFade;

    /// <summary>Ends the sound with a few milliseconds' glide to silence.</summary>
    public void Stop() => Stopping = true;

    /// <summary>Moves <see cref="Volume"/> to <paramref name="to"/> over <paramref name="seconds"/> of real time, then stops when asked.</summary>
    public void Fade(float to, float seconds, bool stopAtEnd = false)
    {
        FadeFrom = Volume;
        FadeTo = to;
        FadeStart = -1;
        FadeLength = Math.Max(0, seconds);
        StopAfterFade = stopAtEnd;
    }
}

/// <summary>
/// Mixes the playing sounds. The game thread starts and stops sounds; the platform's audio thread pulls mixed
/// samples through <see cref="Mix"/>. Without an audio device nobody pulls, and sounds still end on time.
/// </summary>
public sealed class AudioMixer
{
    readonly List<SoundHandle> playing = [];
    readonly Dictionary<string, MixerGroup> groups = [];
    readonly Lock gate = new();
    const float GlidePerSample = 1f / 220;

    public AudioMixer()
    {
        Master = Group("Master");
        Group("Music");
        Group("Sfx");
    }

    public MixerGroup Master { get; }

    public IReadOnlyCollection<MixerGroup> Groups => groups.Values;

    /// <summary>The floor of a volume parameter: at or below it the group is silent.</summary>
    public const float SilentDecibels = -80;

    /// <summary>
    /// Sets a group's volume by its parameter name, in decibels: each group's volume is exposed as its name with a
    /// lower-case first letter and "Volume" after it ("masterVolume", "sfxVolume"). False when no group has that name.
    /// </summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (GroupOf(parameter) is not { } group || !float.IsFinite(decibels)) return false;
        group.Muted = decibels <= SilentDecibels;
        group.Volume = MathF.Pow(10, Math.Min(decibels, 20) / 20);
        return true;
    }

    /// <summary>A group's volume in decibels by its parameter name; false when no group has that name.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        decibels = 0;
        if (GroupOf(parameter) is not { } group) return false;
        decibels = group.Muted || group.Volume <= 0 ? SilentDecibels : MathF.Max(SilentDecibels, 20 * MathF.Log10(group.Volume));
        return true;
    }

    MixerGroup? GroupOf(string parameter)
    {
        const string suffix = "Volume";
        if (parameter.Length <= suffix.Length || !parameter.EndsWith(suffix, StringComparison.Ordinal)) return null;
        var name = parameter[..^suffix.Length];
        lock (gate)
        {
            foreach (var group in groups.Values)
                if (group.Name.Length == name.Length && char.ToLowerInvariant(group.Name[0]) == name[0] && string.CompareOrdinal(group.Name, 1, name, 1, name.Length - 1) == 0)
                    return group;
        }
        return null;
    }

    /// <summary>True while a device pulls samples; otherwise sounds advance with game frames.</summary>
    public bool HasDevice { get; set; }

    public int PlayingCount
    {
        get
        {
            lock (gate) return playing.Count;
        }
    }

    public MixerGroup Group(string name)
    {
        lock (gate)
        {
            if (!groups.TryGetValue(name, out var group)) groups[name] = group = new MixerGroup(name);
            return group;
        }
    }

    public SoundHandle Play(AudioClip clip, string group = "Sfx", float volume = 1, bool loop = false, Node? owner = null)
    {
        var handle = new SoundHandle(clip, Group(group), volume, loop, owner);
        lock (gate) playing.Add(handle);
        return handle;
    }

    public void StopAll()
    {
        lock (gate)
        {
            foreach (var sound in playing) sound.IsPlaying = false;
        }
    }

    double lastFrame = -1;

    /// <summary>Stops every sound of a group, as music does when the next tune starts.</summary>
    public void StopGroup(string group, float fadeSeconds = 0)
    {
        lock (gate)
        {
            foreach (var sound in playing)
            {
                if (sound.Group.Name != group) continue;
                if (fadeSeconds > 0) sound.Fade(0, fadeSeconds, stopAtEnd: true);
                else sound.Stop();
            }
        }
    }

    public bool IsPlayingClip(AudioClip clip)
    {
        lock (gate)
        {
            foreach (var sound in playing)
                if (sound.Clip == clip && sound.IsPlaying && !sound.Stopping) return true;
            return false;
        }
    }

    /// <summary>Ends sounds whose owner is gone; without a device, moves sounds on by the frame's real time.</summary>
    internal void Update(double realTime = -1)
    {
        lock (gate)
        {
            foreach (var sound in playing)
            {
                if (sound.Owner is { IsDestroyed: true }) sound.Stopping = true;
                if (sound.FadeLength >= 0) Advance(sound, realTime);
                // Nobody mixes without a device, so a stopping sound ends at once.
                if (sound.Stopping && !HasDevice) sound.IsPlaying = false;
            }
            if (!HasDevice && realTime >= 0 && lastFrame >= 0)
            {
                var samples = (realTime - lastFrame) * AudioClip.SampleRate;
                foreach (var sound in playing)
                {
                    sound.Cursor += samples * sound.Pitch;
                    if (sound.Cursor >= sound.Clip.Samples.Length)
                    {
                        if (sound.Loop) sound.Cursor %= Math.Max(1, sound.Clip.Samples.Length);
                        else sound.IsPlaying = false;
                    }
                }
            }
            lastFrame = realTime;
            playing.RemoveAll(static s => !s.IsPlaying);
        }
    }

    static void Advance(SoundHandle sound, double now)
    {
        if (sound.FadeLength < 0 || now < 0) return;
        if (sound.FadeStart < 0) sound.FadeStart = now;
        var t = sound.FadeLength <= 0 ? 1 : Math.Clamp((now - sound.FadeStart) / sound.FadeLength, 0, 1);
        sound.Volume = sound.FadeFrom + (sound.FadeTo - sound.FadeFrom) * (float)t;
        if (t < 1) return;
        sound.FadeLength = -1;
        if (sound.StopAfterFade) sound.Stopping = true;
    }

    /// <summary>Fills interleaved stereo samples, adding every playing sound; called by the audio thread.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            var master = Master.Gain;
            foreach (var sound in playing)
            {
                if (!sound.IsPlaying) continue;
                var target = sound.Stopping ? 0 : sound.Volume * sound.Group.Gain * master;
                var gain = sound.MixedGain < 0 ? target : sound.MixedGain;
                var samples = sound.Clip.Samples;
                for (var i = 0; i + 1 < stereo.Length; i += 2)
                {
                    // About 5 ms from full to silent.
                    gain += Math.Clamp(target - gain, -GlidePerSample, GlidePerSample);
                    if (sound.Stopping && gain <= 0)
                    {
                        sound.IsPlaying = false;
                        break;
                    }
                    var at = (int)sound.Cursor;
                    if (at >= samples.Length)
                    {
                        if (!sound.Loop || samples.Length == 0)
                        {
                            sound.IsPlaying = false;
                            break;
                        }
                        sound.Cursor -= samples.Length;
                        at = (int)sound.Cursor;
                    }
                    var value = samples[at] * gain;
                    stereo[i] += value;
                    stereo[i + 1] += value;
                    sound.Cursor += sound.Pitch;
                }
                sound.MixedGain = gain;
            }
            for (var i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
    }
}
