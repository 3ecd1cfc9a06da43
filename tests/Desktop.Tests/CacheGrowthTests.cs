using System.Diagnostics;
using Nuzzleby.Playtest;
using Nuzzleby.Playtest.Reliability;

namespace Nuzzleby.Desktop.Tests;

/// <summary>The real program started again and again on one data folder: its download cache stays the size of one run's.</summary>
public sealed class CacheGrowthTests
{
    [Fact]
    public void Starting_again_on_one_data_folder_finds_the_cached_creatives_instead_of_storing_them_anew()
    {
        var data = Directory.CreateTempSubdirectory("nuzzleby-cache-").FullName;
        // A player who has answered the privacy notice, so the cross-promotion starts at once.
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{"ints":{"consent_status_PrivacyPolicy":1,"consent_status_Analytics":1},"floats":{},"strings":{}}""");
        using var display = VirtualDisplay.StartPrivate();
        try
        {
            var counts = new List<int>();
            for (var start = 1; start <= 3; start++)
            {
                using var game = new GameProcess(Path.Combine(AppContext.BaseDirectory, "Nuzzleby"), data, display.Name);
                Assert.True(game.WaitFor("scene Boot loaded", TimeSpan.FromSeconds(60)), $"start {start}: the game never booted");
                counts.Add(SettledCount(Path.Combine(data, "Temp")));
                game.Kill();
            }

            Assert.True(counts[0] > 0, "the first start cached no creative");
            // Before, each start stored every creative again under its new address: three starts, three times the files.
            Assert.True(counts[2] < 2 * counts[0], $"the cache grows with every start: {string.Join(", ", counts)} files");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The folder's file count once it has not changed for two seconds (the downloads run in real time).</summary>
    static int SettledCount(string folder)
    {
        var watch = Stopwatch.StartNew();
        var last = -1;
        var since = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            var count = Directory.Exists(folder) ? Directory.GetFiles(folder).Length : 0;
            if (count != last)
            {
                last = count;
                since.Restart();
            }
            else if (count > 0 && since.Elapsed > TimeSpan.FromSeconds(2)) break;
            Thread.Sleep(50);
        }
        return last;
    }
}
