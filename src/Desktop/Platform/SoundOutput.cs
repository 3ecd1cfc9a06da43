/*
 * Connects the mixer to SDL's default playback device. TryOpen opens a stream and starts it; SDL
 * then calls Feed, typically on its own audio thread, whenever it wants more samples, and Feed has
 * the mixer fill a scratch buffer and hands that over. Dispose ends this in the reverse order.
 */
using System.Runtime.InteropServices;
using Nuzzleby.Engine.Audio;
using static SDL.SDL3;

namespace Nuzzleby.Desktop.Platform;

/// <summary>
/// Plays the mixer through the default audio device. Without a device the game stays silent and the mixer keeps
/// time by itself.
/// </summary>
public sealed unsafe class SoundOutput : IDisposable
{
    readonly AudioMixer mixer;
    readonly SDL.SDL_AudioStream* stream;
    readonly GCHandle self;
    float[] scratch = new float[4096];

    SoundOutput(AudioMixer mixer, SDL.SDL_AudioStream* stream, GCHandle self)
    {
        this.mixer = mixer;
        this.stream = stream;
        this.self = self;
    }

    public static SoundOutput? TryOpen(AudioMixer mixer, Action<string> warn)
    {
        if (!SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO))
        {
            warn($"No sound: {SDL_GetError()}");
            return null;
        }
        var spec = new SDL.SDL_AudioSpec { format = SDL.SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = AudioClip.SampleRate };
        // The callback's handle is needed before the stream exists, and the output needs the
        // stream, so the handle points to a one-slot array that is filled afterwards.
        var holder = new SoundOutput[1];
        var handle = GCHandle.Alloc(holder);
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Feed, GCHandle.ToIntPtr(handle));
        if (stream == null)
        {
            handle.Free();
            warn($"No sound device: {SDL_GetError()}");
            return null;
        }
        var output = new SoundOutput(mixer, stream, handle);
        holder[0] = output;
        mixer.HasDevice = true;
        // SDL opens the device paused; it is resumed only once the slot is filled and the mixer
        // knows it has a device.
        SDL_ResumeAudioStreamDevice(stream);
        return output;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void Feed(IntPtr user, SDL.SDL_AudioStream* stream, int additional, int total)
    {
        var output = ((SoundOutput[])GCHandle.FromIntPtr(user).Target!)[0];
        if (output is null || additional <= 0) return;
        // SDL counts in bytes: 4096 bytes are 1024 floats, or 512 stereo frames.
        var floats = additional / sizeof(float);
        if (output.scratch.Length < floats) output.scratch = new float[floats];
        var span = output.scratch.AsSpan(0, floats);
        output.mixer.Mix(span);
        fixed (float* pointer = span) SDL_PutAudioStreamData(stream, (IntPtr)pointer, floats * sizeof(float));
    }

    public void Dispose()
    {
        mixer.HasDevice = false;
        // The stream goes before the handle, because a Feed still running would look up a freed
        // handle.
        SDL_DestroyAudioStream(stream);
        self.Free();
    }
}
