using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>Who a watcher watches: the suspicious behaviour and its character.</summary>
public sealed class EnemyWatchingTarget : Component
{
    public SuspiciousBehaviour? suspiciousBehaviour { get; set; }

    public Node? Target => suspiciousBehaviour?.player;
}
