using Nuzzleby.Engine.Graphics;
using SkiaSharp;

namespace Nuzzleby.Engine.Tests;

public sealed class TextureTests
{
    [Fact]
    public void A_painted_texture_paints_once_when_its_pixels_are_first_read()
    {
        var paints = 0;
        var texture = Texture.Paint("square", 4, 2, canvas =>
        {
            paints++;
            canvas.Clear(SKColors.Red);
        });

        Assert.Equal((4, 2, 0, false), (texture.Width, texture.Height, paints, texture.IsPainted));
        var pixels = texture.Rgba;
        _ = texture.Rgba;
        Assert.Equal(1, paints);
        Assert.Equal(4 * 2 * 4, pixels.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[..4]);
    }

    [Fact]
    public void Replacing_an_unpainted_texture_drops_its_painting()
    {
        var texture = Texture.Paint("late", 2, 2, _ => throw new InvalidOperationException("painted after it was replaced"));
        texture.Replace(1, 1, [1, 2, 3, 4]);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, texture.Rgba);
        Assert.Equal(1, texture.Version);
    }
}
