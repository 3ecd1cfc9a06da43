/*
 * Starts the built game as a separate process and judges it by its log, its exit code or a dump of
 * its window. Start launches the game, and Run calls a helper program such as xdotool and returns
 * its output. The window tests gather stderr lines from another thread in a list guarded by a lock
 * on itself, and wait for the first frame before they click. They turn canvas points into window
 * pixels by the size xdotool reports, and end the game before deleting its data folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Nuzzleby.Playtest;
using Nuzzleby.Testing;

namespace Nuzzleby.Desktop.Tests;

/// <summary>The real executable in a real window on a virtual display, driven by the system's pointer.</summary>
public sealed partial class WindowTests
{
    static string Game => Path.Combine(AppContext.BaseDirectory, "Nuzzleby.dll");

    static Process Start(string arguments, Action<ProcessStartInfo>? configure = null)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{Game}\" {arguments}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        configure?.Invoke(start);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Reads to the end before waiting, since a program that fills the pipe would otherwise block
    /// while this waits for its exit. The exit code isn't looked at; callers see only the trimmed
    /// output.
    /// </summary>
    static string Run(string program, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, UseShellExecute = false })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    [Fact]
    public void A_click_in_the_window_reaches_the_game_as_touch_0_at_the_canvas_point_and_the_room_is_drawn()
    {
        using var display = VirtualDisplay.Ensure();
        var data = Directory.CreateTempSubdirectory("nuzzleby-window-").FullName;
        using var game = Start($"--data \"{data}\" --verbose");
        var lines = new List<string>();
        var drawn = new ManualResetEventSlim();
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) lines.Add(e.Data);
            if (e.Data.Contains("first frame drawn")) drawn.Set();
        };
        game.BeginErrorReadLine();
        try
        {
            Assert.True(drawn.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken), "the game drew no frame");
            // --sync makes xdotool wait until a window of this name exists; if several match, the
            // first id is used.
            var id = Run("xdotool", "search --sync --name ^Nuzzleby$").Split('\n')[0];
            var geometry = Run("xdotool", $"getwindowgeometry {id}");
            var size = SizePattern().Match(geometry);
            var (width, height) = (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
            // A quarter of the way up the canvas, in the middle.
            Run("xdotool", $"mousemove --window {id} {width / 2} {height * 3 / 4} click 1");
            // xdotool can return before the game has handled the click, so the log is polled for
            // up to 10 seconds.
            var deadline = Stopwatch.StartNew();
            while (deadline.Elapsed < TimeSpan.FromSeconds(10))
            {
                lock (lines)
                    if (lines.Any(static l => l.Contains("touch 0 up"))) break;
                Thread.Sleep(50);
            }
            string[] log;
            // Copied under the lock because the reader thread may still be adding lines.
            lock (lines) log = [.. lines];
            var down = log.Select(static l => TouchPattern().Match(l)).First(static m => m.Success && m.Groups[1].Value == "down");
            // The canvas is 1080 by 1920 with the logged y counted from the bottom: half of 1080
            // is 540, and a click three quarters of the way down is at 1920 / 4 = 480. The margins
            // allow for rounding to window pixels.
            Assert.InRange(int.Parse(down.Groups[2].Value), 535, 545);
            Assert.InRange(int.Parse(down.Groups[3].Value), 470, 490);
            Assert.Contains(log, static l => l.Contains("touch 0 up"));

            var dump = Path.Combine(data, "window.xwd");
            // A shell is needed for the > that sends the dump to a file.
            Run("sh", $"-c \"xwd -silent -id {id} > '{dump}'\"");
            var picture = XwdPicture.Read(File.ReadAllBytes(dump));
            // A window left blank or filled with a few flat colours would stay far below 200.
            var colours = picture.Pixels.Distinct().Count();
            Assert.True(colours > 200, $"only {colours} colours drawn");
            // The title's pink is on screen.
            Assert.Contains(picture.Pixels, static p => (p >> 16) > 0xE0 && ((p >> 8) & 0xFF) < 0xA0 && (p & 0xFF) > 0x70);
        }
        finally
        {
            // A failed assertion leaves the game running, so it is killed here with its children
            // before the folder it uses is deleted.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit(5000);
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Tracing_the_corners_in_the_window_opens_the_test_overlay_whose_buttons_drive_the_ads()
    {
        using var display = VirtualDisplay.Ensure();
        var data = Directory.CreateTempSubdirectory("nuzzleby-window-").FullName;
        // The overlay is off for players; a tester's remote values switch it on.
        using var tester = new TesterRemoteValues();
        // Must come before Start, so the values are in the data folder when the game opens it.
        tester.StoreIn(data);
        using var game = Start($"--data \"{data}\" --verbose");
        var lines = new List<string>();
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) lines.Add(e.Data);
        };
        game.BeginErrorReadLine();
        // Searches the whole log from its start, so a line written before the call counts and
        // returns true at once. Otherwise it looks again about every 50 ms until the seconds run
        // out.
        bool Logged(string text, int seconds)
        {
            var deadline = Stopwatch.StartNew();
            while (deadline.Elapsed < TimeSpan.FromSeconds(seconds))
            {
                lock (lines)
                    if (lines.Any(l => l.Contains(text))) return true;
                Thread.Sleep(50);
            }
            return false;
        }
        try
        {
            Assert.True(Logged("first frame drawn", 30), "the game drew no frame");
            var id = Run("xdotool", "search --sync --name ^Nuzzleby$").Split('\n')[0];
            var size = SizePattern().Match(Run("xdotool", $"getwindowgeometry {id}"));
            var (width, height) = (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
            // In a window 540 wide, X(540) gives 270. Y counts from the top, unlike the y in the
            // touch log.
            int X(float canvasX) => (int)(canvasX / 1080 * width);
            int Y(float canvasYFromTop) => (int)(canvasYFromTop / 1920 * height);
            // The privacy notice's accept, then a moment for the ads to load. The notice comes up once the framework
            // has started, which takes longer on a busy machine: press again until the game goes on.
            var accepted = false;
            for (var attempt = 0; attempt < 6 && !accepted; attempt++)
            {
                Run("xdotool", $"mousemove --window {id} {X(540)} {Y(1450)} click 1");
                accepted = Logged("scene Meta loaded", 10);
            }
            Assert.True(accepted, "the game did not go on from the privacy notice");
            Thread.Sleep(3000);

            // Trace the corners to open the overlay, then press "Show Interstitial", the second of the top row of buttons
            // (each a fifth of the width and a tenth of the height). On a busy machine a trace can be missed or an ad
            // still be loading: try again, as a tester would, until one shows.
            var shown = false;
            for (var attempt = 0; attempt < 5 && !shown; attempt++)
            {
                Run("xdotool", $"mousemove --window {id} {X(60)} {Y(60)} mousedown 1 sleep 0.2 " +
                    $"mousemove --window {id} {X(1020)} {Y(60)} sleep 0.2 mousemove --window {id} {X(1020)} {Y(1860)} sleep 0.2 " +
                    $"mousemove --window {id} {X(60)} {Y(1860)} sleep 0.2 mouseup 1");
                Thread.Sleep(500);
                for (var press = 0; press < 4 && !shown; press++)
                {
                    // The second of five buttons spans 216 to 432 of the canvas width, so its
                    // middle is 324; half of a tenth of 1920 is 96.
                    Run("xdotool", $"mousemove --window {id} {X(324)} {Y(96)} click 1");
                    shown = Logged("TestZPSDK :: InterstitialDisplayEvent", 1);
                }
            }
            Assert.True(shown, "the overlay's button showed no interstitial");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit(5000);
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public async Task Without_a_display_it_says_so_plainly_and_stops()
    {
        using var game = Start("--data " + Path.Combine(Path.GetTempPath(), "nuzzleby-nodisplay"), start =>
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        });
        // Reading starts before the wait, so a long error message can't fill the pipe and keep the
        // game from exiting.
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        Assert.True(game.WaitForExit(15000), "the game hung without a display");
        Assert.NotEqual(0, game.ExitCode);
        var text = await errors;
        Assert.Contains("No display", text);
        // .NET begins the lines of a stack trace this way, so the message must come without one.
        Assert.DoesNotContain("   at ", text);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--data")]
    public void Bad_arguments_get_the_usage_line_and_exit_2(string arguments)
    {
        using var game = Start(arguments);
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();
        Assert.Equal(2, game.ExitCode);
        Assert.Contains("usage: Nuzzleby", errors);
    }

    [GeneratedRegex(@"Geometry: (\d+)x(\d+)")]
    private static partial Regex SizePattern();

    /// <summary>
    /// The groups are the phase, then x and y in canvas units.
    /// </summary>
    [GeneratedRegex(@"touch 0 (down|up) at (\d+),(\d+)")]
    private static partial Regex TouchPattern();
}
