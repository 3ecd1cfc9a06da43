/*
 * Checks how LocalizedLabelController turns a key or plain text into the lines and scale of a
 * label. Make joins a controller to a FakeLabel with a given box, the test sets a text, and the
 * results are read from both. xUnit creates a new instance of the class for each test, so each has
 * its own fixture, and Dispose then checks its log.
 */
using Sandrake.Localization;

namespace Nuzzleby.Framework.Tests.Localization;

public sealed class LocalizedLabelControllerTests : IDisposable
{
    readonly LocalizationFixture fixture = new("en");

    (FakeLabel Label, LocalizedLabelController Controller) Make(float width, float height, WrapMode wrap = WrapMode.Allowed)
    {
        // The box is in the same units as the controller's preferred sizes, so the tests choose
        // its width to force or avoid wrapping.
        var label = new FakeLabel(fixture.Font("Nunito_800ExtraBold"), width, height);
        var controller = new LocalizedLabelController { wrapMode = wrap };
        controller.Initialize(label);
        return (label, controller);
    }

    [Fact]
    public void A_text_that_fits_keeps_scale_1_and_its_one_line()
    {
        var (label, controller) = Make(2000, 400);
        controller.SetText("kiss_instruction");

        Assert.Equal("Kiss, and don't get caught!", label.Text);
        Assert.Equal(1, label.Scale);
        Assert.True(controller.PreferredWidth <= 2000 && controller.PreferredHeight <= 400);
    }

    [Fact]
    public void A_long_text_in_a_narrow_box_wraps_and_shrinks_until_it_fits()
    {
        var (label, controller) = Make(300, 400);
        controller.SetText("kiss_instruction");

        Assert.Contains('\n', label.Text);
        // A wrap puts the line break in place of a blank, so turning breaks back into blanks must
        // give the original sentence.
        Assert.Equal("Kiss, and don't get caught!", label.Text.Replace('\n', ' '));
        Assert.True(label.Scale is > 0 and <= 1, $"scale {label.Scale}");
        // PreferredWidth is measured before scaling, so it is multiplied first: 600 at scale 0.5
        // would just fill the 300 box. The extra half unit allows for rounding.
        Assert.True(controller.PreferredWidth * label.Scale <= 300.5f, $"width {controller.PreferredWidth} at {label.Scale}");
        Assert.True(controller.PreferredHeight * label.Scale <= 400.5f, $"height {controller.PreferredHeight} at {label.Scale}");
    }

    [Fact]
    public void Without_wrapping_a_long_text_only_shrinks()
    {
        var (label, controller) = Make(300, 400, WrapMode.NotAllowed);
        controller.SetText("kiss_instruction");

        Assert.DoesNotContain('\n', label.Text);
        Assert.True(label.Scale < 1);
    }

    [Fact]
    public void A_refused_wrap_into_more_lines_than_allowed_keeps_one_line()
    {
        var (label, controller) = Make(150, 400);
        // Set after Initialize but before SetText, which is when the text is laid out. At 150 wide
        // the sentence would need more than one line, so the wrap is given up.
        controller.maxWrapLines = 1;
        controller.SetText("kiss_instruction");

        Assert.DoesNotContain('\n', label.Text);
    }

    /// <summary>
    /// Each row holds the text, its words and the text built back from them. A line break becomes a
    /// word of its own, a backslash followed by n, and turns into a real break on building. Two
    /// blanks are rebuilt as one.
    /// </summary>
    public static TheoryData<string, string[], string> Words => new()
    {
        // A fullwidth comma ends its word and keeps no blank after it.
        { "你好\uFF0C世界", ["你好\uFF0C", "世界"], "你好\uFF0C世界" },
        { "two  blanks", ["two", "blanks"], "two blanks" },
        { "line\nbreak", ["line", "\\n", "break"], "line\nbreak" },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void Words_split_at_separators_and_build_back(string text, string[] words, string built)
    {
        var (label, controller) = Make(2000, 400);
        var paragraph = new Paragraph();
        controller.GetLogicalTextStructure(text, 10, paragraph);

        Assert.Equal(words, paragraph.words.Select(static w => w.ToString()));
        Assert.Equal(built, LocalizedLabelController.BuildText(paragraph));
        // Sends the same text through the full layout, which in this wide box must give the same
        // result as building the paragraph directly.
        controller.SetNonLocalizedText(text);
        Assert.Equal(built, label.Text);
    }

    [Fact]
    public void A_wrong_parameter_count_shows_the_unformatted_translation()
    {
        var (label, controller) = Make(2000, 400);
        // Two placeholders get one value, so formatting fails, and the text is shown with its
        // braces while the error is logged.
        controller.SetNonLocalizedText("{0} of {1}", "1");

        Assert.Equal("{0} of {1}", label.Text);
        Assert.Contains(fixture.Test.Errors, static e => e.StartsWith("Incorrect parameters count (1)", StringComparison.Ordinal));
        // The error was expected, and without clearing the log Dispose would fail the test because
        // of it.
        fixture.Test.Lines.Clear();
    }

    [Fact]
    public void A_language_change_lays_out_again_and_the_face_draws_it_through_its_fallback()
    {
        var (label, controller) = Make(900, 200);
        var latin = fixture.Font("Nunito_900Black");
        label.Font = latin;
        // Both the label and the controller are given the Black face before the text is set, so
        // the later checks can compare against this one font object.
        controller.InitialFont = latin;
        controller.SetText("stage_title", "12");
        Assert.Equal("Stage 12", label.Text);

        // No text is set again after this: the controller has to repeat the layout itself, keeping
        // the key and its parameter 12.
        fixture.Service.SetActiveLanguage("Arabic");

        // Display order: the number on the left, the word after it in presentation forms.
        Assert.StartsWith("12 ", label.Text, StringComparison.Ordinal);
        // The right-to-left mark only steers the ordering and must not reach the label.
        Assert.DoesNotContain('\u200F', label.Text);
        // Nunito's Arabic comes from its fallback face, so no replacement font is needed.
        Assert.False(controller.UsingReplacementFont);
        Assert.Same(latin, label.Font);
        Assert.NotNull(latin.Fallback);

        fixture.Service.SetActiveLanguage("English");
        // Switching back has to start from the key again, since the label now holds text already
        // reordered for display.
        Assert.Equal("Stage 12", label.Text);
        Assert.Same(latin, label.Font);
        fixture.Test.Lines.Clear();
    }

    public void Dispose()
    {
        // Runs after each test, so an unexpected logged error fails it even when its own checks
        // passed.
        Assert.Empty(fixture.Test.Errors);
        fixture.Dispose();
    }
}
