using SkiaSharp;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// The frames of a picture file decoded whole: an animated GIF or WebP, or a still PNG or JPEG as one frame.
/// Frames are straight-alpha RGBA, ready to hand to a <see cref="Texture"/>.
/// </summary>
public sealed class AnimatedPicture
{
    /// <summary>How long a frame whose file gives no delay is shown, in seconds.</summary>
    public const float DefaultFrameSeconds = 0.1f;

    AnimatedPicture(int width, int height, byte[][] frames, float[] durations)
    {
        Width = width;
        Height = height;
        Frames = frames;
        Durations = durations;
    }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<byte[]> Frames { get; }

    /// <summary>Seconds each frame is shown; a still picture has one entry of 0.</summary>
    public IReadOnlyList<float> Durations { get; }

    public bool IsAnimated => Frames.Count > 1;

    /// <summary>Decodes every frame; null when the data is no picture or is cut short anywhere.</summary>
    public static AnimatedPicture? Decode(byte[] data)
    {
        using var skData = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(skData);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var frameInfos = codec.FrameInfo;
        var count = Math.Max(1, codec.FrameCount);
        var bitmaps = new SKBitmap[count];
        try
        {
            for (var i = 0; i < count; i++)
            {
                var bitmap = bitmaps[i] = new SKBitmap(info);
                var required = i < frameInfos.Length ? frameInfos[i].RequiredFrame : -1;
                // A frame drawn over an earlier one starts from that frame's pixels.
                if (required >= 0) bitmaps[required].CopyTo(bitmap);
                else bitmap.Erase(SKColors.Transparent);
                var result = codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(i, required));
                if (result != SKCodecResult.Success) return null;
            }
            var frames = new byte[count][];
            var durations = new float[count];
            for (var i = 0; i < count; i++)
            {
                frames[i] = Texture.ReadRgba(bitmaps[i]);
                var delay = i < frameInfos.Length ? frameInfos[i].Duration : 0;
                durations[i] = count == 1 ? 0 : delay > 0 ? delay / 1000f : DefaultFrameSeconds;
            }
            return new AnimatedPicture(info.Width, info.Height, frames, durations);
        }
        finally
        {
            foreach (var bitmap in bitmaps) bitmap?.Dispose();
        }
    }

    /// <summary>
    /// Decodes a file; null when it is missing, unreadable or no whole picture. A file decoded lately and unchanged
    /// since (same length and write time) comes from memory: a looping square reloads its few files over and over.
    /// </summary>
    public static AnimatedPicture? Load(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return null;
            var key = (file.FullName, file.Length, file.LastWriteTimeUtc);
            if (Recent.Find(key) is { } known) return known;
            var picture = Decode(File.ReadAllBytes(path));
            if (picture is not null) Recent.Keep(key, picture);
            return picture;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The pictures decoded last, up to a budget of bytes, the least recently used dropped first.</summary>
    static class Recent
    {
        const long Budget = 64L << 20;

        static readonly Lock gate = new();
        static readonly LinkedList<((string, long, DateTime) Key, AnimatedPicture Picture)> pictures = [];
        static long bytes;

        public static AnimatedPicture? Find((string, long, DateTime) key)
        {
            lock (gate)
            {
                for (var node = pictures.First; node is not null; node = node.Next)
                {
                    if (node.Value.Key != key) continue;
                    pictures.Remove(node);
                    pictures.AddFirst(node);
                    return node.Value.Picture;
                }
                return null;
            }
        }

        public static void Keep((string, long, DateTime) key, AnimatedPicture picture)
        {
            var size = Size(picture);
            if (size > Budget) return;
            lock (gate)
            {
                for (var node = pictures.First; node is not null; node = node.Next)
                {
                    if (node.Value.Key.Item1 != key.Item1) continue;
                    bytes -= Size(node.Value.Picture);
                    pictures.Remove(node);
                    break;
                }
                pictures.AddFirst((key, picture));
                bytes += size;
                while (bytes > Budget && pictures.Last is { } last)
                {
                    bytes -= Size(last.Value.Picture);
                    pictures.RemoveLast();
                }
            }
        }

        static long Size(AnimatedPicture picture) => (long)picture.Width * picture.Height * 4 * picture.Frames.Count;
    }
}
