using Sandrake.Localization;

namespace Nuzzleby.Framework.Tests.Localization;

public sealed class LocalizedLabelControllerTests
{
    static string Hex(string text) => string.Join(" ", text.Select(static c => ((int)c).ToString("X4")));

    [Fact]
    public void Arabic_title_with_a_number_is_handed_over_right_to_left()
    {
        using var fixture = new LocalizationFixture("ar");
        Assert.Equal("Arabic", fixture.Service.ActiveLanguage?.Name);
        var label = new FakeLabel(fixture.Font("Nunito_900Black"), 900, 200);
        var controller = new LocalizedLabelController();
        controller.Initialize(label);
        controller.SetText("stage_title", "12");
        Assert.True(label.Text.StartsWith("12 ", StringComparison.Ordinal), Hex(label.Text));
    }
}
