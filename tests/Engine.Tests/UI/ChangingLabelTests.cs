using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Engine.Tests.UI;

public sealed class ChangingLabelTests
{
    static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(static n => $"{n}%")];

    // Glyphs and drawn texts are kept for the whole process, by style: each test draws in a size of its own.
    static (Label Changing, Label Whole) Labels(TestWorld test, float size)
    {
        var style = new TextStyle
        {
            Font = Fonts.Get("Nunito_900Black", TestWorld.AssetsFolder),
            Size = size,
            OutlineWidth = 5,
            Drop = 4,
            Gradient = (Colour.White, Colour.Hex("#FFD0E0")),
        };
        Label Add(string name, bool changing)
        {
            var node = test.World.Persistent.Add(name);
            node.AddComponent(new Canvas());
            var rect = node.AddComponent<UIRect>();
            // As wide as "0%": longer numbers shrink to fit, as the heart's percentage does.
            rect.SizeDelta = new Vector2(95, 80);
            return node.AddComponent(new Label { Text = "0%", Style = style, Changing = changing, MinSize = 31 });
        }
        return (Add("changing", true), Add("whole", false));
    }

    static (float Left, float Right, float Bottom, float Top) Extent(IEnumerable<CanvasQuad> quads)
    {
        var list = quads.ToList();
        return (list.Min(static q => q.P0.X), list.Max(static q => q.P2.X), list.Min(static q => q.P0.Y), list.Max(static q => q.P2.Y));
    }

    [Fact]
    public void A_changing_number_is_drawn_glyph_by_glyph_at_the_size_and_place_of_the_whole_text()
    {
        using var test = new TestWorld(shippedAssets: true);
        var (changing, whole) = Labels(test, 62);
        foreach (var text in Percentages)
        {
            changing.Text = whole.Text = text;
            test.World.Frame();
            var quads = test.World.Canvas.DrawList.Quads;
            // Painted as the renderer would on first use.
            foreach (var quad in quads) _ = quad.Texture.Rgba;
            var drawn = quads.Where(q => q.Texture.Name.StartsWith("glyphs", StringComparison.Ordinal)).ToList();
            var plain = quads.Where(q => !q.Texture.Name.StartsWith("glyphs", StringComparison.Ordinal)).ToList();
            // A rim-less style draws an outline and a fill for every character.
            Assert.Equal(text.Length * 2, drawn.Count);
            Assert.Equal(whole.FittedSize, changing.FittedSize);
            // The glyphs' cells reach past their ink, so their middles are compared.
            var (left, right, bottom, top) = Extent(plain);
            var (gLeft, gRight, gBottom, gTop) = Extent(drawn);
            Assert.InRange((gLeft + gRight) / 2 - (left + right) / 2, -2, 2);
            Assert.InRange((gBottom + gTop) / 2 - (bottom + top) / 2, -2, 2);
        }
    }

    [Fact]
    public void Once_its_glyphs_are_painted_every_new_number_is_shown_without_allocating()
    {
        using var test = new TestWorld(shippedAssets: true);
        var (changing, whole) = Labels(test, 61);
        whole.Node.SetActive(false);
        // The longest number first, so the canvas's list of quads has grown to hold it, and a few short ones.
        foreach (var text in Percentages.Reverse().Take(1).Concat(Percentages.Take(2))) Show(test, changing, text);
        Assert.InRange(Allocations.StepsThatAllocate(Percentages.Length - 2, i => Show(test, changing, Percentages[i + 2])), 0, 1);
    }

    // A frame that shows the text, its quads painted as the renderer paints them on first use.
    static void Show(TestWorld test, Label label, string text)
    {
        label.Text = text;
        test.World.Frame();
        var quads = test.World.Canvas.DrawList.Quads;
        for (var i = 0; i < quads.Count; i++) _ = quads[i].Texture.Rgba;
    }
}
