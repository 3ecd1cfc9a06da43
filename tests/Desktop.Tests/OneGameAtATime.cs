namespace Nuzzleby.Desktop.Tests;

/// <summary>Tests that boot the game in this process: the framework and the game's statics serve one world at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneGameAtATime
{
    public const string Name = "one game at a time";
}
