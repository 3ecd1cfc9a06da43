using Nuzzleby.Content;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Playtest.Road;

namespace Nuzzleby.Playtest.Bench;

/// <summary>
/// Bytes a steady frame of the shell's first screens allocates, headless: the boot with the privacy notice up and
/// the first stage's ready screen on a first start, or home on a later start of the same data folder.
/// </summary>
public static class ScreenBench
{
    // Frames a screen is left to settle (twenty seconds: the square's pictures download and start to loop), then counted.
    const int Settle = 1200, Counted = 600;

    public static void Run(string folder, TextWriter output)
    {
        var later = File.Exists(Path.Combine(folder, "preferences.json"));
        using var session = new Session(seed: 1, folder);
        var world = session.World;
        var words = new ScreenWords(world);
        world.Scenes.LoadAsync(GameContent.FirstScene);
        bool Shown(string text)
        {
            words.Tick();
            return words.Tappable(text) is not null;
        }
        if (later)
        {
            if (!world.RunUntil(() => world.Scenes.IsLoaded(GameContent.MetaScene) && Shown(Texts.Get("play_stage", GameContext.Stage)), Settle))
                throw new InvalidOperationException("a later start never showed home");
            world.RunFrames(Settle);
            output.WriteLine($"= bytes.home {SteadyFrames.Measure(world, Counted)}");
            return;
        }
        const string accept = "Accept & Continue";
        if (!world.RunUntil(() => Shown(accept), Settle)) throw new InvalidOperationException("a first start never showed the privacy notice");
        world.RunFrames(Settle);
        output.WriteLine($"= bytes.notice {SteadyFrames.Measure(world, Counted)}");
        var at = words.Tappable(accept) ?? throw new InvalidOperationException("the privacy notice went away by itself");
        world.Pointer.Press(0, at);
        world.Frame();
        world.Pointer.Release(0, at);
        if (!world.RunUntil(() => Shown(Texts.Get("tap_to_start")), Settle)) throw new InvalidOperationException("no ready screen after the privacy notice");
        world.RunFrames(Settle);
        output.WriteLine($"= bytes.ready {SteadyFrames.Measure(world, Counted)}");
    }
}
