/*
 * Exercises the cheat console and the screenshot key through simulated pointer and keyboard input.
 * Console builds a small console with its command handlers, and the tests either tap it open and
 * type, or set Input and call Enter directly. A line goes to the handlers, whose effect is read
 * from the time scale, a static event or a broadcast. What a test hooks onto static members it
 * removes in a finally block, since those outlive the test world.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Cheats;
using Tivaro.Kv;

namespace Nuzzleby.Game.Tests.Shell.Meta;

[Collection("shell")]
public sealed class ConsoleTests
{
    /// <summary>
    /// Builds the console in code with a threshold of two taps, then runs a frame so that its
    /// components have started before a test uses them.
    /// </summary>
    static CheatController Console(TestWorld test)
    {
        var root = test.World.Persistent.Add("console");
        var canvas = root.AddChild("canvas");
        root.AddComponent<CheatCodeHandler_TimeScale>();
        root.AddComponent<CheatCodeHandler_ReviewMode>();
        var console = root.AddComponent(new CheatController
        {
            canvas = canvas,
            inputField = canvas.AddComponent<Label>(),
            enterButton = canvas.AddComponent<Button>(),
            offButton = root.AddComponent<Button>(),
            tapsToOpen = 2,
        });
        test.World.Frame();
        return console;
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the interface sees the pointer go down
    /// and then up.
    /// </summary>
    static void Tap(TestWorld test, Vector2 at)
    {
        test.World.Pointer.Press(0, at);
        test.World.Frame();
        test.World.Pointer.Release(0, at);
        test.World.Frame();
    }

    [Fact]
    public void Corner_taps_past_the_build_count_open_the_console_and_a_typed_line_runs_its_command()
    {
        using var test = new TestWorld();
        var console = Console(test);
        // This tap is away from the corner and must not count. Of the three corner taps that
        // follow, the first two only reach the threshold of 2, and the third passes it and opens
        // the console.
        Tap(test, new Vector2(540, 1800));
        Tap(test, new Vector2(1000, 1850));
        Tap(test, new Vector2(1000, 1850));
        Assert.False(console.canvas.ActiveSelf);
        Tap(test, new Vector2(1000, 1850));
        Assert.True(console.canvas.ActiveSelf);

        test.World.Keyboard.ReportText("timescale 0.5");
        test.World.Keyboard.Report(Key.Enter, true);
        test.World.Frame();
        Assert.Equal(0.5f, test.World.Time.TimeScale);
        // Running a line also closes the console and empties its input, ready for the next
        // opening.
        Assert.False(console.canvas.ActiveSelf);
        Assert.Equal("", console.Input);
    }

    /// <summary>
    /// NaN parses as a float in .NET, so it has to be turned down separately, as does a negative
    /// speed. The line with two spaces fails too, because the argument must follow a single space.
    /// In these cases the speed keeps its 1.
    /// </summary>
    [Theory]
    [InlineData("timescale fast", 1f)]
    [InlineData("timescale NaN", 1f)]
    [InlineData("timescale -2", 1f)]
    [InlineData("timescale  2", 1f)]
    [InlineData("timescale 2", 2f)]
    public void Only_a_finite_speed_changes_the_game_speed(string line, float expected)
    {
        using var test = new TestWorld();
        var console = Console(test);
        console.Input = line;
        console.Enter();
        Assert.Equal(expected, test.World.Time.TimeScale);
    }

    [Fact]
    public void Review_mode_answers_the_exact_words_only()
    {
        using var test = new TestWorld();
        var console = Console(test);
        var sets = new List<bool>();
        void Set(bool on) => sets.Add(on);
        GameContext.OnReviewModeSet += Set;
        try
        {
            // Both the command and its argument are case-sensitive: "ON" and "Reviewmode" are
            // ignored, and so is the unknown command, which leaves one call with true.
            foreach (var line in new[] { "reviewmode ON", "reviewmode on", "Reviewmode off", "unknown on" })
            {
                console.Input = line;
                console.Enter();
            }
            Assert.Equal([true], sets);
        }
        finally
        {
            GameContext.OnReviewModeSet -= Set;
            GameContext.IsReviewMode = false;
        }
    }

    /// <summary>
    /// A null expectation means that no unlock event may be sent: for a word, a missing number, an
    /// extra argument or a capital letter in the command.
    /// </summary>
    [Theory]
    [InlineData("unlock_yearbook 2", 2)]
    [InlineData("unlock_yearbook two", null)]
    [InlineData("unlock_yearbook", null)]
    [InlineData("unlock_yearbook 2 3", null)]
    [InlineData("Unlock_yearbook 2", null)]
    public void A_partner_is_unlocked_only_by_one_whole_number(string line, int? unlocked)
    {
        using var test = new TestWorld();
        var root = test.World.Persistent.Add("console");
        // This handler sits on a different node from the console and must still get the line.
        root.AddComponent<CheatCodeHandler_UnlockYearbook>();
        var console = Console(test);
        var seen = new List<int>();
        void Unlocked(YearbookEvents.EntryUnlocked e) => seen.Add(e.unlockedId);
        EventBroadcaster.Subscribe<YearbookEvents.EntryUnlocked>(Unlocked);
        try
        {
            console.Input = line;
            console.Enter();
            Assert.Equal(unlocked is { } id ? [id] : [], seen);
        }
        finally
        {
            EventBroadcaster.Unsubscribe<YearbookEvents.EntryUnlocked>(Unlocked);
        }
    }

    /// <summary>
    /// Stands in for the graphics capture. It writes a real file, because the next free number
    /// depends on which files exist.
    /// </summary>
    sealed class Screen : IScreenCapture
    {
        public bool SaveScreen(string path)
        {
            File.WriteAllText(path, "png");
            return true;
        }
    }

    [Fact]
    public void The_screenshot_key_writes_the_next_free_numbered_file_in_the_data_folder()
    {
        using var test = new TestWorld();
        var shots = test.World.Persistent.Add("shots").AddComponent<TakeScreenshot>();
        test.World.Frame();
        test.World.Keyboard.Report(Key.F1, true);
        test.World.Frame();
        // No capture is set yet, so the key press leaves the path empty.
        Assert.Equal("", shots.LastScreenshotPath);

        test.World.Graphics.Screen = new Screen();
        File.WriteAllText(Path.Combine(test.DataFolder, "screenshot1.png"), "taken before");
        // The key is let go for a frame so that the next report counts as a new press.
        test.World.Keyboard.Report(Key.F1, false);
        test.World.Frame();
        test.World.Keyboard.Report(Key.F1, true);
        test.World.Frame();
        Assert.Equal(Path.Combine(Path.GetFullPath(test.DataFolder), "screenshot2.png"), shots.LastScreenshotPath);
        Assert.Equal("taken before", File.ReadAllText(Path.Combine(test.DataFolder, "screenshot1.png")));
        // Files 1 and 2 exist by now, so a direct call takes number 3.
        Assert.True(shots.Take());
        Assert.EndsWith("screenshot3.png", shots.LastScreenshotPath);
    }
}
