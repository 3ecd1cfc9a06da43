using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Valentine;

/// <summary>Marks what the packing stage shows once it clears; it has no behaviour.</summary>
public sealed class PackingClearController : Component;
