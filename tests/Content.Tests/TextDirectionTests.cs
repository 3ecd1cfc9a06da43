/*
 * Runs mixed-direction lines through each way of building text and compares what the rasterizer
 * shapes with the expected reading order. Paths builds the widget and returns its final text and
 * style; Wrap splits that into lines, Shape lays each one out, and MixedDirectionText.Shown turns
 * the result into a string to compare. A second test covers a paragraph that is broken by width.
 */
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Content.Tests;

/// <summary>Every way the game puts text on the screen shows mixed Arabic and Latin in reading order.</summary>
public sealed class TextDirectionTests
{
    /// <summary>
    /// Each entry returns the text and style held by the finished widget, not the typed text, so
    /// whatever the widget does to them is tested as well. The key doubles as theory data: the test
    /// gets a plain string and looks the delegate up by it.
    /// </summary>
    static readonly Dictionary<string, Func<Node, string, (string Text, TextStyle Style)>> Paths = new()
    {
        ["label"] = static (parent, text) => Of(Widgets.Text(parent, text, TextStyles.Body(parent.World)).Label),
        ["headline"] = static (parent, text) => Of(Widgets.Headline(parent, text, Palette.Rose).Label),
        ["popup title"] = static (parent, text) => Of(Widgets.Popup(parent, text, 600, close: false).Title),
        ["chat bubble"] = static (parent, text) => Of(Widgets.Bubble(parent, text, mine: false).Label),
        ["world text card"] = static (parent, text) =>
        {
            var card = parent.AddChild("Card").AddComponent(new WorldText { Text = text, Style = TextStyles.OnColour(parent.World, 110) });
            return (card.Text, card.Style!);
        },
    };

    static (string, TextStyle) Of(Label label) => (label.Text, label.Style!);

    /// <summary>
    /// Crosses every path with every shared case, so an entry added to Paths is tested with no
    /// further change.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string, string>();
        foreach (var path in Paths.Keys)
            foreach (var (name, typed, shown) in MixedDirectionText.Cases)
                cases.Add(path, name, typed, shown);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Mixed_lines_are_drawn_in_reading_order(string path, string name, string typed, string shown)
    {
        using var test = new TestWorld();
        (string Text, TextStyle Style)? built = null;
        // The build callback runs only while the scene loads, so built stays null until then;
        // reading its Value after a load that did not finish throws and fails the test.
        test.World.Scenes.Register("text", scene => built = Paths[path](Widgets.Screen(scene, Backdrop.Meadow).Node, typed));
        var load = test.World.Scenes.LoadAsync("text");
        test.World.RunUntil(() => load.IsDone, 10);
        var (text, style) = built!.Value;

        var drawn = TextRasterizer.Wrap(text, style, 0).Select(line => MixedDirectionText.Shown(line, TextRasterizer.Shape(line, style)));

        Assert.True(shown == string.Join("\n", drawn), $"{path}, {name}: shows {string.Join("\n", drawn)}");
    }

    [Fact]
    public void A_line_broken_off_an_arabic_paragraph_keeps_its_direction()
    {
        using var test = new TestWorld();
        var style = TextStyles.Chat(test.World);
        const string first = "مرحبا", last = "بك";
        var typed = $"{first} Nuzzleby {last}";
        // The width fits "Nuzzleby" and the last word with one unit to spare, so the first word
        // cannot share their line and the break falls right after it.
        var lines = TextRasterizer.Wrap(typed, style, TextRasterizer.MeasureLine($"Nuzzleby {last}", style) + 1);

        var drawn = lines.Select(line => MixedDirectionText.Shown(line, TextRasterizer.Shape(line, style)));

        // The second line starts with the Latin word, but it is still the end of a right-to-left sentence.
        Assert.Equal([MixedDirectionText.Drawn(first), $"{MixedDirectionText.Drawn(last)} Nuzzleby"], drawn);
    }
}
