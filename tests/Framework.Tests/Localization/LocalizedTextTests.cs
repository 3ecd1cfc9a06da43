/*
 * Exercises LocalizedText, which resolves a key or raw string with its parameters, and
 * LocalizedTextSetter, which hands the resolved text to listeners from inside a scene. The tests
 * share a fixture that starts in English and records logged errors. Dispose fails a test that
 * leaves an error behind, so a test that provokes one has to assert it and then clear the lines.
 */
using Sandrake.Localization;

namespace Nuzzleby.Framework.Tests.Localization;

public sealed class LocalizedTextTests : IDisposable
{
    readonly LocalizationFixture fixture = new("en");

    [Fact]
    public void A_parameter_past_the_end_is_appended_after_empty_keys()
    {
        // The text starts without parameters, so setting index 3 has to fill 0, 1 and 2 first. The
        // fillers are localized keys like the new entry, only empty.
        var text = new LocalizedText("stage_title");
        text.SetLocalizedStringParameter(3, "retry");

        Assert.Equal(["", "", "", "retry"], text.localizedTextParams!.Select(static p => p.localizedStringKey));
        Assert.True(text.localizedTextParams!.All(static p => p.isValueLocalizedStringKey));
    }

    [Fact]
    public void A_batch_raises_dirty_per_change_and_one_update_at_its_end()
    {
        var text = new LocalizedText("stage_title");
        var (dirty, updated) = (0, 0);
        text.BecameDirty += () => dirty++;
        text.ValueUpdated += () => updated++;

        text.BeginBatchEdit();
        text.SetLocalizedStringKey("play_stage");
        text.SetRawStringParameter(0, "3");
        text.SetRawStringParameter(0, "4");
        // Overwriting parameter 0 counts as a change of its own, which makes three, while
        // ValueUpdated waits for the batch to close.
        Assert.Equal((3, 0), (dirty, updated));
        text.EndBatchEdit();

        Assert.Equal((3, 1), (dirty, updated));
        Assert.Equal("Play stage 4", text.ToString());
    }

    public static TheoryData<LocalizedText, string, bool> Resolved => new()
    {
        { new LocalizedText("{0} coins", false, [new LocalizedEntry("5", false)]), "5 coins", false },
        { new LocalizedText("{0} coins", false), "{0} coins", false },
        // A key parameter resolves in the active language before formatting.
        { new LocalizedText("play_stage", [new LocalizedEntry("retry")]), "Play stage Retry", false },
        // A placeholder past the last parameter is an error, and the text stays unformatted.
        { new LocalizedText("{0} and {1}", false, [new LocalizedEntry("a", false)]), "{0} and {1}", true },
    };

    [Theory]
    [MemberData(nameof(Resolved))]
    public void Texts_resolve_with_their_parameters(LocalizedText text, string value, bool logsCountError)
    {
        Assert.Equal(value, text.Value);
        // The 1 in the message is the number of parameters given: the last case supplies one while
        // its text also asks for {1}.
        Assert.Equal(logsCountError, fixture.Test.Errors.Any(static e => e.StartsWith("Incorrect parameters count (1)", StringComparison.Ordinal)));
        // The expected error has been checked by now; left in the list, it would fail the check in
        // Dispose.
        fixture.Test.Lines.Clear();
    }

    [Fact]
    public void Releasing_a_batch_that_was_never_opened_reports_the_counter_error()
    {
        new LocalizedText("retry").EndBatchEdit();

        Assert.Contains(fixture.Test.Errors, static e => e.Contains("Semaphore exception: Value is 0 when trying to release", StringComparison.Ordinal));
        fixture.Test.Lines.Clear();
    }

    [Fact]
    public void A_setter_hands_its_text_on_and_again_after_a_language_change()
    {
        var seen = new List<string>();
        LocalizedTextSetter setter = null!;
        fixture.Test.World.Scenes.Register("Texts", scene =>
        {
            setter = scene.Add("Setter").AddComponent<LocalizedTextSetter>();
            setter.localizedStringKey = "retry";
            // The listener is added while the scene is being built, so it also receives the first
            // text the setter hands out.
            setter.textChanged!.AddListener(seen.Add);
        });
        fixture.Test.World.Scenes.LoadAsync("Texts");
        fixture.Test.World.RunFrames(3);
        Assert.Equal("Retry", seen[^1]);
        Assert.True(setter.RegisteredInLocalizationService);

        fixture.Service.SetActiveLanguage("Spanish");
        // Only the last text received is compared, so the test doesn't depend on how many times
        // the setter reports.
        Assert.Equal(fixture.Service.GetString("retry"), seen[^1]);
        Assert.NotEqual("Retry", seen[^1]);

        // Destroying the node must also end the registration, which is checked after one more
        // frame.
        setter.Node.Destroy();
        fixture.Test.World.RunFrames(1);
        Assert.False(setter.RegisteredInLocalizationService);
    }

    public void Dispose()
    {
        Assert.Empty(fixture.Test.Errors);
        fixture.Dispose();
    }
}
