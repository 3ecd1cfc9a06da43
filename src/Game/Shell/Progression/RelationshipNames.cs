namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The name of each relationship level, from level 1.</summary>
public sealed class RelationshipNames
{
    public List<string> relationships = [];
}
