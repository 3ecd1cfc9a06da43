/*
 * Checks that painting is put off until pixels are needed and is not repeated without cause. The
 * tests count calls to a painting callback: TextureTests does so within one texture, across reads,
 * uploads and replacement, and PaintedArtCacheTests across cache objects that share a folder on
 * disk.
 */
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

        // Creating the texture gives it a size but runs no painting; the first read of Rgba does
        // that, and the second reuses the result.
        Assert.Equal((4, 2, 0, false), (texture.Width, texture.Height, paints, texture.IsPainted));
        var pixels = texture.Rgba;
        _ = texture.Rgba;
        Assert.Equal(1, paints);
        Assert.Equal(4 * 2 * 4, pixels.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[..4]);
    }

    [Fact]
    public void Pixels_taken_for_an_upload_are_the_callers_to_change_only_when_painted_for_it_and_a_painted_texture_keeps_none()
    {
        var paints = 0;
        var painted = Texture.Paint("square", 1, 1, canvas =>
        {
            paints++;
            canvas.Clear(SKColors.Red);
        });
        // With no earlier read, the array is painted for this call and handed over. The texture
        // keeps nothing, so the read below has to paint a second time.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, painted.TakeRgba(out var owned));
        Assert.Equal((true, false, 1), (owned, painted.IsPainted, paints));

        // Read since: the reader may still hold that array, so the upload must copy it, and then it is let go.
        var read = painted.Rgba;
        Assert.Same(read, painted.TakeRgba(out owned));
        Assert.Equal((false, false, 2), (owned, painted.IsPainted, paints));

        // Pixels given outright are the only copy there is.
        var given = new Texture("given", 1, 1, [1, 2, 3, 4]);
        // The texture goes on holding this array, so owned is false and a caller that wants to
        // change the pixels must copy them first.
        Assert.Same(given.Rgba, given.TakeRgba(out owned));
        Assert.Equal((false, true), (owned, given.IsPainted));
    }

    [Fact]
    public void Replacing_an_unpainted_texture_drops_its_painting()
    {
        // The painting throws, so the read of Rgba after Replace would fail if it were still run.
        var texture = Texture.Paint("late", 2, 2, _ => throw new InvalidOperationException("painted after it was replaced"));
        texture.Replace(1, 1, [1, 2, 3, 4]);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, texture.Rgba);
        Assert.Equal(1, texture.Version);
    }
}

public sealed class PaintedArtCacheTests
{
    [Fact]
    public void A_later_run_of_the_same_build_reads_what_an_earlier_one_painted_and_a_new_build_paints_afresh()
    {
        var root = Directory.CreateTempSubdirectory("nuzzleby-art-").FullName;
        try
        {
            var paints = 0;
            byte[] Paint()
            {
                paints++;
                return [1, 2, 3, 4, 5, 6, 7, 8];
            }

            byte[] painted = [1, 2, 3, 4, 5, 6, 7, 8];
            // Each Get uses a new cache object, as a new run would, so the count stays at 1 only
            // if the second finds the first one's file.
            Assert.Equal(painted, new PaintedArtCache(root, "build1").Get("pill", 2, 1, Paint));
            Assert.Equal(painted, new PaintedArtCache(root, "build1").Get("pill", 2, 1, Paint));
            Assert.Equal(1, paints);

            // A stored file of the wrong length (a picture cut short) is painted again.
            var stored = Directory.GetFiles(Path.Combine(root, "build1")).Single();
            // Two by one pixels at four bytes each make 8 bytes, so a file of 1 byte cannot be
            // this picture.
            File.WriteAllBytes(stored, [9]);
            new PaintedArtCache(root, "build1").Get("pill", 2, 1, Paint);
            Assert.Equal(2, paints);

            new PaintedArtCache(root, "build2").Get("pill", 2, 1, Paint);
            Assert.Equal(3, paints);
            // Using the cache for build2 also removes the folder of build1, so old builds do not
            // pile up.
            Assert.Equal(["build2"], Directory.GetDirectories(root).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
