namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// What a picture file (an animated GIF or WebP, or a still PNG or JPEG as one frame) holds: its size, each frame's
/// time and its first frame's pixels, straight-alpha RGBA. Loading checks every frame once; a player decodes the
/// later frames again as it plays them, into buffers of its own.
/// </summary>
public sealed class AnimatedPicture
{
    /// <summary>How long a frame whose file gives no delay is shown, in seconds.</summary>
    public const float DefaultFrameSeconds = 0.1f;

    AnimatedPicture(string path, int width, int height, byte[] firstFrame, float[] durations)
    {
        Path = path;
        Width = width;
        Height = height;
        FirstFrame = firstFrame;
        Durations = durations;
    }

    /// <summary>The file the picture was read from, as it was named to <see cref="Load"/>.</summary>
    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The first frame, kept so that a player shows it the moment it starts.</summary>
    public byte[] FirstFrame { get; }

    /// <summary>Seconds each frame is shown; a still picture has one entry of 0.</summary>
    public IReadOnlyList<float> Durations { get; }

    public int FrameCount => Durations.Count;

    public bool IsAnimated => FrameCount > 1;

    /// <summary>Bytes one frame's pixels take.</summary>
    public int FrameBytes => Width * Height * 4;

    // Decodes every frame to check it; null when the data is no picture or is cut short anywhere.
    static AnimatedPicture? Decode(string path, byte[] data)
    {
        using var decoder = FrameDecoder.Open(data);
        if (decoder is null) return null;
        var first = new byte[decoder.FrameBytes];
        if (!decoder.Decode(0, first)) return null;
        if (decoder.FrameCount > 1)
        {
            var scratch = new byte[decoder.FrameBytes];
            for (var i = 1; i < decoder.FrameCount; i++)
                if (!decoder.Decode(i, scratch)) return null;
        }
        return new AnimatedPicture(path, decoder.Width, decoder.Height, first, decoder.Durations);
    }

    /// <summary>
    /// Checks a file; null when it is missing, unreadable or no whole picture. A file checked lately and unchanged
    /// since (same length and write time) is not read again: a looping square reloads its few files over and over.
    /// </summary>
    public static AnimatedPicture? Load(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return null;
            var key = (file.FullName, file.Length, file.LastWriteTimeUtc);
            if (Recent.Find(key) is { } known) return known;
            var picture = Decode(path, File.ReadAllBytes(path));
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

    /// <summary>
    /// The picture last checked at <paramref name="path"/>, named as it was loaded, without touching the disk; none
    /// when it was not checked lately. For the frame's own thread, where reading the file's facts would allocate.
    /// </summary>
    public static AnimatedPicture? Known(string path) => Recent.Find(path);

    /// <summary>The pictures checked last, up to a budget of first-frame bytes, the least recently used dropped first.</summary>
    static class Recent
    {
        const long Budget = 16L << 20;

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

        public static AnimatedPicture? Find(string path)
        {
            lock (gate)
            {
                for (var node = pictures.First; node is not null; node = node.Next)
                {
                    if (node.Value.Picture.Path != path) continue;
                    pictures.Remove(node);
                    pictures.AddFirst(node);
                    return node.Value.Picture;
                }
                return null;
            }
        }

        public static void Keep((string, long, DateTime) key, AnimatedPicture picture)
        {
            var size = picture.FrameBytes;
            if (size > Budget) return;
            lock (gate)
            {
                for (var node = pictures.First; node is not null; node = node.Next)
                {
                    if (node.Value.Key.Item1 != key.Item1) continue;
                    bytes -= node.Value.Picture.FrameBytes;
                    pictures.Remove(node);
                    break;
                }
                pictures.AddFirst((key, picture));
                bytes += size;
                while (bytes > Budget && pictures.Last is { } last)
                {
                    bytes -= last.Value.Picture.FrameBytes;
                    pictures.RemoveLast();
                }
            }
        }
    }
}
