/*
 * Encodes equally sized RGBA frames into one GIF held in memory. The header, palette and loop
 * block come first, then for each frame a control block, an image descriptor and the compressed
 * pixels; a GIF is read front to back, so this order must stay. A frame is first reduced to
 * palette indices and then compressed, and the index formula has to mirror the order in which the
 * palette is written.
 */
namespace Nuzzleby.StandIns.CrossPromo;

/// <summary>
/// Writes opaque RGBA frames as a looping animated GIF over a fixed palette of 6 × 7 × 6 colours, enough for the
/// flat, bright drawings of the stand-in creatives.
/// </summary>
public static class GifWriter
{
    const int Red = 6, Green = 7, Blue = 6;

    public static byte[] Write(int width, int height, IReadOnlyList<byte[]> frames, int delayCentiseconds)
    {
        using var output = new MemoryStream();
        var w = new BinaryWriter(output);
        w.Write("GIF89a"u8);
        w.Write((ushort)width);
        w.Write((ushort)height);
        // A global table of 256 colours (2^(7+1)), 8 bits of colour resolution.
        w.Write((byte)0xF7);
        w.Write((byte)0);
        w.Write((byte)0);
        for (var i = 0; i < 256; i++)
        {
            var (r, g, b) = i < Red * Green * Blue ? (i / (Green * Blue), i / Blue % Green, i % Blue) : (0, 0, 0);
            w.Write((byte)(r * 255 / (Red - 1)));
            w.Write((byte)(g * 255 / (Green - 1)));
            w.Write((byte)(b * 255 / (Blue - 1)));
        }
        // Loop for ever.
        w.Write([0x21, 0xFF, 0x0B]);
        w.Write("NETSCAPE2.0"u8);
        w.Write([0x03, 0x01, 0x00, 0x00, 0x00]);
        foreach (var frame in frames)
        {
            // The last 0x04 tells the viewer to leave the frame in place, without a transparent
            // colour; the next frame covers the whole area anyway.
            w.Write([0x21, 0xF9, 0x04, 0x04]);
            w.Write((ushort)delayCentiseconds);
            w.Write([0x00, 0x00]);
            w.Write((byte)0x2C);
            w.Write((ushort)0);
            w.Write((ushort)0);
            w.Write((ushort)width);
            w.Write((ushort)height);
            w.Write((byte)0);
            w.Write((byte)8);
            var data = Lzw(Indices(frame, width * height));
            // Image data travels in blocks of at most 255 bytes, each led by its length: 600 bytes
            // become 255, 255 and 90.
            for (var offset = 0; offset < data.Length; offset += 255)
            {
                var length = Math.Min(255, data.Length - offset);
                w.Write((byte)length);
                w.Write(data, offset, length);
            }
            w.Write((byte)0);
        }
        w.Write((byte)0x3B);
        w.Flush();
        return output.ToArray();
    }

    static byte[] Indices(byte[] rgba, int count)
    {
        var indices = new byte[count];
        for (var i = 0; i < count; i++)
        {
            // Adding 127 rounds to the nearest level: a red of 25 gives 252 / 255 = 0, while 26
            // gives 257 / 255 = 1. Alpha is ignored.
            var r = (rgba[i * 4] * (Red - 1) + 127) / 255;
            var g = (rgba[i * 4 + 1] * (Green - 1) + 127) / 255;
            var b = (rgba[i * 4 + 2] * (Blue - 1) + 127) / 255;
            indices[i] = (byte)((r * Green + g) * Blue + b);
        }
        return indices;
    }

    /// <summary>Variable-length LZW with codes packed from the lowest bit, as GIF image data is.</summary>
    static byte[] Lzw(byte[] pixels)
    {
        const int clear = 256, end = 257, maxCodes = 4096;
        var output = new List<byte>();
        var table = new Dictionary<int, int>();
        var bits = 9;
        var maxCode = (1 << bits) - 1;
        var next = 258;
        var clearFlag = false;
        var buffer = 0;
        var buffered = 0;

        void Output(int code)
        {
            buffer |= code << buffered;
            buffered += bits;
            while (buffered >= 8)
            {
                output.Add((byte)buffer);
                buffer >>= 8;
                buffered -= 8;
            }
            // Tested after the code is written because the reader's table lags one entry behind:
            // once 511 is assigned, one more code goes out in 9 bits before the width becomes 10.
            if (next > maxCode || clearFlag)
            {
                if (clearFlag)
                {
                    bits = 9;
                    clearFlag = false;
                }
                else bits++;
                // At 12 bits the limit is 4096, which next can reach but not pass, so codes never
                // grow to 13 bits.
                maxCode = bits == 12 ? maxCodes : (1 << bits) - 1;
            }
            if (code == end && buffered > 0) output.Add((byte)buffer);
        }

        Output(clear);
        // Needs at least one pixel. Pixels 5, 5, 5 yield the codes 256, 5, 258, 257, where 258
        // stands for the pair 5, 5.
        var prefix = (int)pixels[0];
        for (var i = 1; i < pixels.Length; i++)
        {
            var pixel = pixels[i];
            var key = (prefix << 8) | pixel;
            if (table.TryGetValue(key, out var code))
            {
                prefix = code;
                continue;
            }
            Output(prefix);
            prefix = pixel;
            if (next < maxCodes) table[key] = next++;
            else
            {
                table.Clear();
                next = 258;
                // The clear code itself still goes out in the old width; only then does the flag
                // bring the width back to 9.
                clearFlag = true;
                Output(clear);
            }
        }
        Output(prefix);
        Output(end);
        return [.. output];
    }
}
