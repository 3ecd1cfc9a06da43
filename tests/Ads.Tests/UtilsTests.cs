/*
 * Writes one plain and three formatted messages through the layer's log and checks that each
 * arrives in the engine log with its level.
 */
using Ferrowin.Zephlow;
using Nuzzleby.Engine.Diagnostics;

namespace Nuzzleby.Ads.Tests;

public sealed class UtilsTests
{
    [Fact]
    public void The_layer_log_formats_first_and_writes_each_level_to_the_engine_log()
    {
        using var ads = new AdsWorld();
        Utils.Log.Info("plain");
        Utils.Log.InfoFormat("{0} of {1}", 1, 2.5);
        Utils.Log.WarningFormat("warned {0}", "here");
        Utils.Log.ErrorFormat("failed {0}", 3);

        // Holding the list's lock keeps any writer that takes the same lock out during the four
        // searches.
        lock (ads.Lines)
        {
            Assert.Contains(new LogEntry(LogLevel.Info, "plain"), ads.Lines);
            Assert.Contains(new LogEntry(LogLevel.Info, "1 of 2.5"), ads.Lines);
            Assert.Contains(new LogEntry(LogLevel.Warning, "warned here"), ads.Lines);
            Assert.Contains(new LogEntry(LogLevel.Error, "failed 3"), ads.Lines);
        }
    }
}
