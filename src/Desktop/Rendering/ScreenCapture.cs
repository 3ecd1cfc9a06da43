/*
 * Asks the renderer for one off-screen frame, copies its bytes into a bitmap, encodes that as PNG
 * and writes the file; a failed encode, an I/O error or denied access gives false.
 */
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.UI;
using SkiaSharp;

namespace Nuzzleby.Desktop.Rendering;

/// <summary>Screenshots from the window's renderer: the world drawn off screen at the canvas's size, saved as PNG.</summary>
public sealed class ScreenCapture(Renderer renderer, World world) : IScreenCapture
{
    public bool SaveScreen(string path)
    {
        const int width = (int)Canvas.Width, height = (int)Canvas.Height;
        var pixels = renderer.Capture(world, width, height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // One block copy works because Capture returns RGBA rows of width * 4 bytes, top first,
        // the layout this bitmap is made with.
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        if (data is null) return false;
        try
        {
            using var file = File.Create(path);
            data.SaveTo(file);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"The screenshot {path} could not be written: {exception.Message}");
            return false;
        }
    }
}
