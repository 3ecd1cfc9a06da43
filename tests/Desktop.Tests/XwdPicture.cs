/*
 * Turns the dump's bytes into one flat array of pixel values, with the layout taken from the
 * header's fields by Read, which alone calls the private constructor.
 */
using System.Buffers.Binary;

namespace Nuzzleby.Desktop.Tests;

/// <summary>Reads the X window dump that xwd writes: a big-endian header, a colour map, then the pixels.</summary>
public sealed class XwdPicture
{
    XwdPicture(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>0xRRGGBB per pixel, top row first.</summary>
    public uint[] Pixels { get; }

    public static XwdPicture Read(byte[] data)
    {
        // The header is a run of 32-bit fields, so field 4 starts at byte 16.
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(index * 4, 4));
        var headerSize = (int)Field(0);
        var width = (int)Field(4);
        var height = (int)Field(5);
        var byteOrder = Field(7);
        var bitsPerPixel = (int)Field(11);
        var bytesPerLine = (int)Field(12);
        var colours = (int)Field(19);
        if (bitsPerPixel != 32) throw new NotSupportedException($"xwd with {bitsPerPixel} bits a pixel");
        // The header size includes the window name that follows the fixed fields, and a colour map
        // entry takes 12 bytes.
        var start = headerSize + colours * 12;
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Rows are stepped by bytesPerLine because a row may be padded beyond width * 4.
                var at = data.AsSpan(start + y * bytesPerLine + x * 4, 4);
                var value = byteOrder == 0 ? BinaryPrimitives.ReadUInt32LittleEndian(at) : BinaryPrimitives.ReadUInt32BigEndian(at);
                // Drops the top byte, which holds no colour and could make equal colours differ.
                pixels[y * width + x] = value & 0xFFFFFF;
            }
        return new XwdPicture(width, height, pixels);
    }
}
