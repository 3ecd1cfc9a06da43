namespace Nuzzleby.Content.Tests.Stages;

/// <summary>Stage runs share the game's static bus and run flags, so they take turns.</summary>
[CollectionDefinition("Stages", DisableParallelization = true)]
public sealed class StagesCollection;
