using Nuzzleby.Engine.Storage;
using Nuzzleby.Engine.Text;
using SkiaSharp;

namespace Nuzzleby.Playtest.Film;

/// <summary>Tiles filmed pictures into one sheet, each with its caption underneath.</summary>
public static class ContactSheet
{
    public static SKBitmap Tile(IReadOnlyList<(string Caption, SKBitmap Picture)> cells, int columns, float scale = 0.5f)
    {
        var first = cells[0].Picture;
        var cellWidth = (int)(first.Width * scale);
        var cellHeight = (int)(first.Height * scale);
        const int caption = 34, gap = 12;
        columns = Math.Min(columns, cells.Count);
        var rows = (cells.Count + columns - 1) / columns;
        var sheet = new SKBitmap(columns * (cellWidth + gap) + gap, rows * (cellHeight + caption + gap) + gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x2A, 0x15, 0x30));
        // The game's own face, from the fonts bundle it ships in.
        using var font = new SKFont(Fonts.Get("Nunito_800ExtraBold", Resources.DefaultRoot).Typeface, 22);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < cells.Count; i++)
        {
            var x = gap + i % columns * (cellWidth + gap);
            var y = gap + i / columns * (cellHeight + caption + gap);
            canvas.DrawBitmap(cells[i].Picture, new SKRect(0, 0, cells[i].Picture.Width, cells[i].Picture.Height), new SKRect(x, y, x + cellWidth, y + cellHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), null);
            // A caption wider than its picture is drawn smaller rather than over its neighbour's.
            font.Size = 22;
            var width = font.MeasureText(cells[i].Caption);
            font.Size = width > cellWidth - 8 ? 22 * (cellWidth - 8) / width : 22;
            canvas.DrawText(cells[i].Caption, x + 4, y + cellHeight + 25, SKTextAlign.Left, font, ink);
        }
        return sheet;
    }
}
