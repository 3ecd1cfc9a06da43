using Nuzzleby.Engine.Graphics;
using Nuzzleby.Testing;

namespace Nuzzleby.Engine.Tests.Graphics;

public sealed class PicturePlayerTests
{
    static readonly byte[][] Colours = [[255, 0, 0, 255], [0, 255, 0, 255], [0, 0, 255, 255]];

    /// <summary>
    /// A 4×4 picture of six frames: red all over, then squares of 2×2 drawn over what the frames before left, each
    /// frame building on the one before it, shown 0.1, 0.2 and 0.3 s in turn (1.2 s a loop).
    /// </summary>
    static readonly (int X, int Y, int Width, int Height, byte Colour, int Centiseconds)[] Layers =
        [(0, 0, 4, 4, 0, 10), (0, 0, 2, 2, 1, 20), (2, 2, 2, 2, 2, 30), (2, 0, 2, 2, 1, 10), (0, 2, 2, 2, 2, 20), (0, 0, 2, 2, 0, 30)];

    static byte[] Expected(int frame)
    {
        var pixels = new byte[4 * 4 * 4];
        foreach (var (x0, y0, width, height, colour, _) in Layers[..(frame + 1)])
            for (var y = y0; y < y0 + height; y++)
                for (var x = x0; x < x0 + width; x++)
                    Colours[colour].CopyTo(pixels, (y * 4 + x) * 4);
        return pixels;
    }

    [Fact]
    public void Each_frame_shows_at_its_time_built_over_the_frames_before_it_loop_after_loop_from_the_same_few_buffers()
    {
        using var test = new TestWorld();
        var texture = new Texture("square", 1, 1, new byte[4]);
        var player = test.Scene.Add("Player").AddComponent(new PicturePlayer { TargetTexture = texture, IsLooping = true });
        var loops = 0;
        player.LoopPointReached += _ => loops++;
        var given = new HashSet<byte[]>(ReferenceEqualityComparer.Instance);
        var path = Path.Combine(test.DataFolder, "layered.gif");
        File.WriteAllBytes(path, TinyGif.Write(4, 4, Layers));
        player.Url = path;
        Assert.Equal((4, 4, 6), (texture.Width, texture.Height, player.Picture!.FrameCount));
        Assert.Equal(Expected(0), texture.Rgba);

        // Phase: three loops of 72 frames (1.2 s), each picture frame checked half way through its time.
        int[] middles = [3, 12, 27, 39, 48, 63];
        var frame = 0;
        foreach (var (at, shown) in Enumerable.Range(0, 3).SelectMany(loop => middles.Select((middle, i) => (loop * 72 + middle, i))))
        {
            for (; frame < at; frame++)
            {
                test.World.Frame();
                given.Add(texture.Rgba);
            }
            Assert.True(Expected(shown).AsSpan().SequenceEqual(texture.Rgba), $"frame {at} did not show picture frame {shown}");
        }
        Assert.Equal(2, loops);
        // The first frame the picture keeps, and two buffers the five later frames take turns in.
        Assert.InRange(given.Count, 2, 3);

        // Phase: once its buffers exist, playing allocates nothing on the frame's thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        test.World.RunFrames(360);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(7, loops);
    }

    [Fact]
    public void A_picture_that_is_missing_or_cut_short_does_not_play()
    {
        using var test = new TestWorld();
        var whole = TinyGif.Write(4, 4, [(0, 0, 4, 4, 0, 10), (0, 0, 2, 2, 1, 20)]);
        var cut = Path.Combine(test.DataFolder, "cut.gif");
        // Ends inside the first frame's pixels.
        File.WriteAllBytes(cut, whole[..50]);
        var player = test.Scene.Add("Player").AddComponent(new PicturePlayer());
        var errors = new List<string>();
        player.ErrorReceived += errors.Add;
        foreach (var url in new[] { cut, Path.Combine(test.DataFolder, "none.gif") })
        {
            player.Url = url;
            Assert.False(player.IsPlaying, url);
        }
        Assert.Equal(2, errors.Count);
    }
}

/// <summary>
/// Writes small GIFs of four colours (red, green, blue, black), each frame a rectangle of one colour kept under
/// the next. The pixel codes are stored without compression: a clear code before each one keeps codes 3 bits.
/// </summary>
static class TinyGif
{
    public static byte[] Write(int width, int height, (int X, int Y, int Width, int Height, byte Colour, int Centiseconds)[] frames)
    {
        var gif = new List<byte>();
        gif.AddRange("GIF89a"u8.ToArray());
        Short(gif, width);
        Short(gif, height);
        gif.AddRange([0x81, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0]);
        foreach (var frame in frames)
        {
            // Kept under the next frame, with its own delay.
            gif.AddRange([0x21, 0xF9, 4, 0x04]);
            Short(gif, frame.Centiseconds);
            gif.AddRange([0, 0, 0x2C]);
            foreach (var value in new[] { frame.X, frame.Y, frame.Width, frame.Height }) Short(gif, value);
            gif.Add(0);
            gif.Add(2);
            var codes = new List<int>();
            for (var i = 0; i < frame.Width * frame.Height; i++) codes.AddRange([4, frame.Colour]);
            codes.Add(5);
            var packed = new List<byte>();
            int bits = 0, filled = 0;
            foreach (var code in codes)
            {
                bits |= code << filled;
                filled += 3;
                while (filled >= 8)
                {
                    packed.Add((byte)bits);
                    bits >>= 8;
                    filled -= 8;
                }
            }
            if (filled > 0) packed.Add((byte)bits);
            for (var at = 0; at < packed.Count; at += 255)
            {
                var block = packed.Skip(at).Take(255).ToArray();
                gif.Add((byte)block.Length);
                gif.AddRange(block);
            }
            gif.Add(0);
        }
        gif.Add(0x3B);
        return [.. gif];
    }

    static void Short(List<byte> bytes, int value)
    {
        bytes.Add((byte)value);
        bytes.Add((byte)(value >> 8));
    }
}
