using Nuzzleby.Desktop.Platform;
using Nuzzleby.Desktop.Rendering;
using Nuzzleby.Engine;
using SkiaSharp;

namespace Nuzzleby.Playtest.Film;

/// <summary>Films a world: draws its frame off screen in a hidden window and saves it as a PNG.</summary>
public sealed class FilmCamera : IDisposable
{
    readonly Window window;
    readonly Renderer renderer;

    public FilmCamera()
    {
        window = new Window("Nuzzleby film", hidden: true, height: 480);
        renderer = new Renderer(window.Gl);
    }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Lets the world take pictures (portraits, item cards) with this camera's renderer, and draw for it.</summary>
    public void Serve(World world)
    {
        world.Graphics.Pictures = renderer;
        world.Graphics.IsDrawn = true;
    }

    /// <summary>The picture of the world as it stands, RGBA, top row first.</summary>
    public byte[] Capture(World world) => renderer.Capture(world, Width, Height);

    public void Save(World world, string path) => Picture.SavePng(Capture(world), Width, Height, path);

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }
}

/// <summary>Pictures in memory and on disk.</summary>
public static class Picture
{
    public static SKBitmap ToBitmap(byte[] rgba, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        return bitmap;
    }

    public static void SavePng(byte[] rgba, int width, int height, string path)
    {
        using var bitmap = ToBitmap(rgba, width, height);
        Save(bitmap, path);
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
