using System.Security.Cryptography;
using System.Text;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Keeps painted pictures on disk between runs, so a later start reads the kit's art instead of painting it again.
/// A picture is found by its key and size inside a folder named for the build that painted it: a new build paints
/// afresh, and the folders of other builds are removed. A file that cannot be read or written is simply painted.
/// </summary>
public sealed class PaintedArtCache
{
    readonly string folder;

    public PaintedArtCache(string root, string build)
    {
        folder = Path.Combine(root, build);
        try
        {
            if (Directory.Exists(root))
                foreach (var other in Directory.GetDirectories(root))
                    if (Path.GetFileName(other) != build) Directory.Delete(other, recursive: true);
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>The pixels stored under the key at this size, or those painted now and stored.</summary>
    public byte[] Get(string key, int width, int height, Func<byte[]> paint)
    {
        var path = Path.Combine(folder, Name(key, width, height));
        var length = width * height * 4;
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllBytes(path);
                if (stored.Length == length) return stored;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
        var pixels = paint();
        try
        {
            // Written aside and moved in, so a run that stops midway never leaves half a picture under the name.
            var part = path + "." + Environment.ProcessId + ".part";
            File.WriteAllBytes(part, pixels);
            File.Move(part, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
        return pixels;
    }

    static string Name(string key, int width, int height) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{key}\n{width}x{height}")))[..32] + ".rgba";
}
