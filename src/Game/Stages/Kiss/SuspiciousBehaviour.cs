using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>What watchers watch: the player's character, and whether a watcher that sees it now would catch it.</summary>
public abstract class SuspiciousBehaviour : Component
{
    Node? _player;

    /// <summary>The watched character; its own node when not set.</summary>
    public Node player
    {
        get => _player ?? Node;
        set => _player = value;
    }

    public abstract bool IsSuspicious();
}
