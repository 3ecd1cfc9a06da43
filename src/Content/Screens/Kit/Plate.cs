using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>
/// A piece of kit art: a sliced sprite, and how far its painting (outline, lip, shadow) reaches beyond the widget's
/// rectangle on each side, in canvas units.
/// </summary>
public sealed record Plate(Sprite Sprite, Border Overhang);
