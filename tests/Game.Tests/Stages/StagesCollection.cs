namespace Nuzzleby.Game.Tests.Stages;

/// <summary>Stage rules use the game's static input and bus, so their tests take turns.</summary>
[CollectionDefinition("Stages", DisableParallelization = true)]
public sealed class StagesCollection;
