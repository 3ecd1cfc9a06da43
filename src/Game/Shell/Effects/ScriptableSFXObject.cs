using Nuzzleby.Engine;
using Nuzzleby.Engine.Audio;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Effects;

/// <summary>An authored sound effect: a clip, the mixer group it goes through, and the player that plays it.</summary>
public sealed class ScriptableSFXObject
{
    public required string Id { get; init; }

    public required AudioClip audioClip { get; init; }

    /// <summary>The mixer group the sound is routed to.</summary>
    public string audioMixerGroup { get; init; } = "Sfx";

    public SFXPlayer sfxPlayer { get; init; } = SFXPlayer.Shared;

    /// <summary>Plays at the source node's position, fire and forget.</summary>
    public void Play(Node source) => sfxPlayer.Play(source.World, source, this);

    /// <summary>Plays with no source: where the player's audio source last played.</summary>
    public void Play(World world, Node? source = null) => sfxPlayer.Play(world, source, this);

    public override string ToString() => Id;
}
