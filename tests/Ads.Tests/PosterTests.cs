using Nuzzleby.StandIns.CrossPromo;

namespace Nuzzleby.Ads.Tests;

/// <summary>The stand-in full-screen ads' posters, as the player reads them.</summary>
public sealed class PosterTests
{
    public static TheoryData<string> Games => [.. Catalogue.Games.Select(static g => g.Slug)];

    [Theory]
    [MemberData(nameof(Games))]
    public void The_description_stands_out_from_its_backdrop(string slug)
    {
        var poster = new CreativePainter(CrossPromo.CrossPromoFixture.ShippedAssets).PosterPicture(Catalogue.Find(slug)!);

        // The description's lines, between the title and the button: the most common colour is the backdrop, and
        // the text's strokes must differ from it by at least the 3:1 that large text needs.
        var pixels = new List<double>();
        for (var y = 935; y < 1075; y++)
            for (var x = 80; x < CreativePainter.PosterWidth - 80; x++)
            {
                var at = (y * CreativePainter.PosterWidth + x) * 4;
                pixels.Add(Luminance(poster.Rgba[at], poster.Rgba[at + 1], poster.Rgba[at + 2]));
            }
        var backdrop = pixels.GroupBy(static l => Math.Round(l, 3)).MaxBy(static g => g.Count())!.Key;
        var strokes = pixels.Count(l => Contrast(l, backdrop) >= 3);
        Assert.True(strokes > 2000, $"{slug}: only {strokes} pixels of the description stand out from its backdrop");
    }

    static double Luminance(byte r, byte g, byte b)
    {
        static double Linear(byte c) => Math.Pow(c / 255.0, 2.2);
        return 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
    }

    static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
}
