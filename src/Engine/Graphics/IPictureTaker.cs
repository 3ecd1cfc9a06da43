using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Renders part of a scene into a picture, off screen, for portraits and item cards. The window's renderer
/// provides one; a world without a window has none, and its pictures stay empty.
/// </summary>
public interface IPictureTaker
{
    /// <summary>
    /// Draws every mesh under <paramref name="subject"/> (active or not) as <paramref name="camera"/> sees it,
    /// lit by <paramref name="lighting"/>, into a new texture of <paramref name="width"/> x <paramref name="height"/>
    /// pixels on a transparent background. The camera's component need not be enabled, so it never takes over the screen.
    /// </summary>
    Texture Take(Node subject, Camera camera, Lighting lighting, int width, int height, string name);
}
