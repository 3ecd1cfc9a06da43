using Nuzzleby.Engine.Diagnostics;

namespace Nuzzleby.Engine.Input;

/// <summary>
/// The surface the game is drawn on, in pixels, as the platform reports it. The canvas stays 1080 x 1920 and is
/// letterboxed into it; this is for what must hear that the window changed size.
/// </summary>
public sealed class Screen(EngineLog log)
{
    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    /// <summary>Raised with the new size when it changes.</summary>
    public event Action<int, int>? Resized;

    /// <summary>Takes a new size from the platform; a size without area (a minimised window) is ignored.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height)) return;
        Width = width;
        Height = height;
        try
        {
            Resized?.Invoke(width, height);
        }
        catch (Exception exception)
        {
            log.Exception(exception, "Resized");
        }
    }
}
