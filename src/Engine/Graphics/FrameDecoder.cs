using SkiaSharp;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Decodes a picture file's frames one at a time into one canvas, each frame drawn over the frame it builds on, and
/// copies the one asked for out as straight-alpha RGBA into a buffer the caller owns. Used off the main thread.
/// </summary>
sealed class FrameDecoder : IDisposable
{
    readonly SKData data;
    readonly SKCodec codec;
    readonly SKBitmap canvas;
    readonly SKPixmap pixels;
    readonly SKImageInfo straight;
    readonly int[] required;
    readonly int[] chain;
    int canvasFrame = -1;

    FrameDecoder(SKData data, SKCodec codec)
    {
        this.data = data;
        this.codec = codec;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        straight = info.WithAlphaType(SKAlphaType.Unpremul);
        canvas = new SKBitmap(info);
        pixels = canvas.PeekPixels();
        var frames = codec.FrameInfo;
        FrameCount = Math.Max(1, codec.FrameCount);
        required = new int[FrameCount];
        Durations = new float[FrameCount];
        for (var i = 0; i < FrameCount; i++)
        {
            // A frame can only build on one before it; anything else would be a damaged file.
            var on = i < frames.Length ? frames[i].RequiredFrame : -1;
            required[i] = on < i ? on : -1;
            var delay = i < frames.Length ? frames[i].Duration : 0;
            Durations[i] = FrameCount == 1 ? 0 : delay > 0 ? delay / 1000f : AnimatedPicture.DefaultFrameSeconds;
        }
        chain = new int[FrameCount];
    }

    public int Width => straight.Width;

    public int Height => straight.Height;

    public int FrameCount { get; }

    /// <summary>Seconds each frame is shown; a still picture has one entry of 0.</summary>
    public float[] Durations { get; }

    public int FrameBytes => straight.BytesSize;

    /// <summary>A decoder for the file's bytes; null when they are no picture.</summary>
    public static FrameDecoder? Open(byte[] bytes)
    {
        var data = SKData.CreateCopy(bytes);
        var codec = SKCodec.Create(data);
        if (codec is not null && codec.Info.Width > 0 && codec.Info.Height > 0) return new FrameDecoder(data, codec);
        codec?.Dispose();
        data.Dispose();
        return null;
    }

    /// <summary>Decodes <paramref name="frame"/> into <paramref name="target"/>; false when the file is cut short there.</summary>
    public bool Decode(int frame, byte[] target)
    {
        if (frame < 0 || frame >= FrameCount || target.Length < FrameBytes) return false;
        // The frames from the last one the canvas can start from (a whole frame, or the one it holds) up to this one.
        var length = 0;
        var at = frame;
        while (at >= 0 && at != canvasFrame)
        {
            chain[length++] = at;
            at = required[at];
        }
        if (at < 0) canvas.Erase(SKColors.Transparent);
        for (var i = length - 1; i >= 0; i--)
        {
            var next = chain[i];
            canvasFrame = -1;
            if (codec.GetPixels(canvas.Info, canvas.GetPixels(), new SKCodecOptions(next, required[next])) != SKCodecResult.Success) return false;
            canvasFrame = next;
        }
        unsafe
        {
            fixed (byte* destination = target)
                return pixels.ReadPixels(straight, (nint)destination, straight.RowBytes);
        }
    }

    public void Dispose()
    {
        pixels.Dispose();
        canvas.Dispose();
        codec.Dispose();
        data.Dispose();
    }
}
