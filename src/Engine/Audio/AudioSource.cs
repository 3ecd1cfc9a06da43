using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Audio;

/// <summary>Plays clips from its node through a mixer group; its sounds end with its node.</summary>
public sealed class AudioSource : Component
{
    SoundHandle? current;

    public AudioClip? Clip { get; set; }

    /// <summary>The mixer group sounds go through, such as "Sfx" or "Music".</summary>
    public string Group { get; set; } = "Sfx";

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying => current is { IsPlaying: true, Stopping: false };

    /// <summary>Plays <see cref="Clip"/>, replacing what this source played before.</summary>
    public void Play()
    {
        current?.Stop();
        current = Clip is null ? null : World.Audio.Play(Clip, Group, Volume, Loop, Node);
        if (current is not null) current.Pitch = Pitch;
    }

    /// <summary>Plays a clip once beside whatever else this source plays.</summary>
    public SoundHandle PlayOneShot(AudioClip clip, float volume = 1)
    {
        var handle = World.Audio.Play(clip, Group, Volume * volume, false, Node);
        handle.Pitch = Pitch;
        return handle;
    }

    public void Stop()
    {
        current?.Stop();
        current = null;
    }

    protected internal override void OnDisable() => Stop();
}
