/*
 * Holds PercentText.Of to the text that invariant "{0:0}%" formatting gives, from -2 to 102 in
 * tenths and for halves and NaN, and requires equal values to share one string object.
 */
using System.Globalization;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Tests.Shell;

public sealed class PercentTextTests
{
    [Fact]
    public void Reads_as_formatting_would_for_every_value_a_gauge_shows_and_past_its_ends()
    {
        for (var tenth = -20; tenth <= 1020; tenth++)
        {
            // Dividing a whole number each time keeps rounding errors from adding up, as repeated
            // steps of 0.1 would.
            var percent = tenth / 10f;
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0:0}%", percent), PercentText.Of(percent));
        }
        foreach (var percent in new[] { -0.4f, 0.5f, 99.5f, 100.4f, float.NaN })
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0:0}%", percent), PercentText.Of(percent));
        Assert.Equal("47%", PercentText.Of(47));
        Assert.Same(PercentText.Of(47), PercentText.Of(47f));
    }
}
