using Nuzzleby.Engine;
using Nuzzleby.Engine.Audio;
using Nuzzleby.Game.Shell.Effects;

namespace Nuzzleby.Content.Sounds;

/// <summary>
/// The game's sounds by id: short effects as <see cref="ScriptableSFXObject"/>s and the looping tunes. Each is
/// made once, when first asked for.
/// </summary>
public static class Sounds
{
    static readonly Dictionary<string, Func<AudioClip>> Makers = new()
    {
        ["kiss"] = Effects.Kiss,
        ["heart"] = Effects.Heart,
        ["caught"] = Effects.Caught,
        ["coin"] = Effects.Coin,
        ["button"] = Effects.Button,
        ["toggle"] = Effects.Toggle,
        ["toast"] = Effects.Toast,
        ["whoosh"] = Effects.Whoosh,
        ["crash"] = Effects.Crash,
        ["cheer"] = Effects.Cheer,
        ["horn"] = Effects.Horn,
        ["doll_song"] = Tunes.DollSong,
    };

    static readonly Dictionary<string, ScriptableSFXObject> Made = [];
    static readonly Lock Gate = new();

    public static IEnumerable<string> Ids => Makers.Keys;

    public static ScriptableSFXObject Kiss => Get("kiss");
    public static ScriptableSFXObject Heart => Get("heart");
    public static ScriptableSFXObject Caught => Get("caught");
    public static ScriptableSFXObject Coin => Get("coin");
    public static ScriptableSFXObject Button => Get("button");
    public static ScriptableSFXObject Toggle => Get("toggle");
    public static ScriptableSFXObject Toast => Get("toast");
    public static ScriptableSFXObject Whoosh => Get("whoosh");
    public static ScriptableSFXObject Crash => Get("crash");
    public static ScriptableSFXObject Cheer => Get("cheer");

    public static ScriptableSFXObject Horn => Get("horn");

    public static AudioClip DollSong => Get("doll_song").audioClip;

    /// <summary>The sound of an id; it throws for an unknown id, which only a typo in code can make.</summary>
    public static ScriptableSFXObject Get(string id)
    {
        lock (Gate)
        {
            if (Made.TryGetValue(id, out var sfx)) return sfx;
            var maker = Makers[id];
            sfx = new ScriptableSFXObject { Id = id, audioClip = maker(), audioMixerGroup = id.EndsWith("_tune", StringComparison.Ordinal) ? "Music" : "Sfx" };
            Made[id] = sfx;
            return sfx;
        }
    }

    /// <summary>The sound of an id, or null with one error in the log naming it.</summary>
    public static ScriptableSFXObject? Find(World world, string id)
    {
        if (Makers.ContainsKey(id)) return Get(id);
        world.Log.Error($"Sounds: no sound with id \"{id}\".");
        return null;
    }

    /// <summary>Plays a sound effect by id at a node, or where sounds last played; an unknown id plays nothing.</summary>
    public static void Play(World world, string id, Engine.Scenes.Node? source = null) => Find(world, id)?.Play(world, source);

    /// <summary>Starts a tune on the music group, fading out the one before.</summary>
    public static SoundHandle PlayTune(World world, AudioClip tune, float volume = 0.6f)
    {
        world.Audio.StopGroup("Music", fadeSeconds: 0.6f);
        var handle = world.Audio.Play(tune, "Music", 0, loop: true);
        handle.Fade(volume, 0.8f);
        return handle;
    }
}
