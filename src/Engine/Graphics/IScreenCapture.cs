namespace Nuzzleby.Engine.Graphics;

/// <summary>Saves what the screen shows as a PNG file. The window's renderer provides one; a world without a window has none.</summary>
public interface IScreenCapture
{
    /// <summary>Draws the current frame off screen at the canvas's full size and writes it to <paramref name="path"/>; false when that failed.</summary>
    bool SaveScreen(string path);
}
