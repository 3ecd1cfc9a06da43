using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.UI;

/// <summary>
/// The root of a UI tree: 1080 x 1920 units with the origin at the bottom left, whatever the window's size.
/// Canvases draw over the 3D view in order of <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static readonly Vector2 Size = new(Width, Height);

    public int SortOrder { get; set; }

    protected internal override void OnEnable() => World.Canvas.Add(this);

    protected internal override void OnDisable() => World.Canvas.Remove(this);
}

/// <summary>Fades and blocks a subtree of the canvas together.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>Clips the drawing of its node's children to its rectangle.</summary>
public sealed class Mask : Component
{
}
