using Nuzzleby.Playtest.Reliability;

namespace Nuzzleby.Desktop.Tests;

/// <summary>What the tests read of a running game is its own log, not what the native libraries print.</summary>
public sealed class GameLogTests
{
    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_native_librarys_error_line_is_not_one_of_the_games_records()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-log-").FullName;
        var program = Path.Combine(folder, "game.sh");
        // Stands in for the game: a display library complains on the error stream while the game logs to its file.
        File.WriteAllText(program, """
            #!/bin/sh
            echo "error: XDG_RUNTIME_DIR is invalid or not set in the environment." >&2
            echo "ALSA lib pcm.c:2666:(snd_pcm_open_noupdate) Unknown PCM default" >&2
            printf 'warning: No sound device: none\ninfo: scene Boot loaded\n' > "$2/log.txt"
            exec sleep 30
            """);
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.WriteAllText(Path.Combine(folder, "log.txt"), "error: a previous run's\n");
        try
        {
            using var game = new GameProcess(program, folder, ":0");
            Assert.True(game.WaitFor("scene Boot loaded", TimeSpan.FromSeconds(10)));
            Assert.Equal(["warning: No sound device: none", "info: scene Boot loaded"], game.Lines);
            // The error stream is read as it comes, so its line may still be on the way.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!game.Output.Any(static l => l.Contains("XDG_RUNTIME_DIR", StringComparison.Ordinal)) && waited.Elapsed < TimeSpan.FromSeconds(10))
                Thread.Sleep(10);
            Assert.Contains(game.Output, static l => l.Contains("XDG_RUNTIME_DIR", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
