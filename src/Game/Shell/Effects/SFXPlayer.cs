using System.Runtime.CompilerServices;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Audio;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Effects;

/// <summary>
/// Plays sound effects on pooled audio sources under a persistent object "SFX Player", one source per playing
/// effect, each back in the pool after its clip's length in real time.
/// </summary>
public sealed class SFXPlayer
{
    sealed class Sources(Node holder)
    {
        public readonly Node Holder = holder;
        public readonly Stack<AudioSource> Idle = new();
        public int Created;
    }

    readonly ConditionalWeakTable<World, Sources> worlds = new();

    /// <summary>The player every effect uses unless it names another.</summary>
    public static readonly SFXPlayer Shared = new();

    /// <summary>The template source's volume, which every pooled source starts with.</summary>
    public float Volume { get; init; } = 1;

    public bool IsInitialized(World world) => worlds.TryGetValue(world, out _);

    /// <summary>Sources made so far in a world, idle or playing.</summary>
    public int SourceCount(World world) => worlds.TryGetValue(world, out var sources) ? sources.Created : 0;

    public int IdleCount(World world) => worlds.TryGetValue(world, out var sources) ? sources.Idle.Count : 0;

    public void Initialize(World world)
    {
        if (IsInitialized(world)) return;
        worlds.Add(world, new Sources(world.Persistent.Add("SFX Player")));
    }

    public void Play(World world, Node? source, ScriptableSFXObject sfx)
    {
        Initialize(world);
        var sources = worlds.GetValue(world, _ => throw new InvalidOperationException());
        if (!sources.Idle.TryPop(out var audio))
        {
            audio = sources.Holder.AddChild("Audio Source").AddComponent(new AudioSource { Volume = Volume });
            sources.Created++;
        }
        audio.Node.SetActive(true);
        if (source is not null && !source.IsDestroyed) audio.Node.Position = source.Position;
        audio.Group = sfx.audioMixerGroup;
        audio.PlayOneShot(sfx.audioClip);
        world.Tweens.Delay(sources.Holder, sfx.audioClip.Length, () =>
        {
            audio.Node.SetParent(sources.Holder);
            audio.Node.SetActive(false);
            sources.Idle.Push(audio);
        }).SetUnscaled();
    }
}
