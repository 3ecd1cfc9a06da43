using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>An item a level offers to unlock: its name, and how to build the model that turns on the turntable.</summary>
public sealed class ItemUnlockData
{
    /// <summary>The string-table key of the item's name.</summary>
    public required string localizedItemName { get; init; }

    /// <summary>Builds the item's model under the turntable.</summary>
    public Func<Node, Node>? template { get; init; }
}
