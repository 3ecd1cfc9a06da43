using System.Diagnostics;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Content;
using Nuzzleby.Content.Screens;
using Nuzzleby.Desktop.Platform;
using Nuzzleby.Desktop.Rendering;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.Storage;
using Nuzzleby.Engine.Timing;
using Nuzzleby.StandIns;
using Nuzzleby.StandIns.Ads;
using Nuzzleby.StandIns.CrossPromo;

namespace Nuzzleby.Desktop;

/// <summary>The game in its window: the world on the wall clock, drawn and heard.</summary>
public static class DesktopGame
{
    public static int Run(GameOptions options)
    {
        var started = Stopwatch.StartNew();
        var log = new EngineLog();
        log.AddSink(EngineLog.Console);
        Files.EnsureWritable(options.DataFolder);
        using var logFile = new StreamWriter(Path.Combine(options.DataFolder, "log.txt"), append: false) { AutoFlush = true };
        log.AddSink(entry => logFile.WriteLine($"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}"));

        using var window = new Window("Nuzzleby");
        using var renderer = new Renderer(window.Gl);
        var world = CreateWorld(new RealClock(), Environment.TickCount, options.DataFolder, log);
        world.Graphics.Pictures = renderer;
        var (width, height) = window.PixelSize;
        world.Screen.Resize(width, height);
        using var sound = SoundOutput.TryOpen(world.Audio, log.Warning);
        if (options.Verbose) Trace(world, log);

        var drawn = 0;
        world.AddStep(FrameStep.Draw, () =>
        {
            renderer.Render(world, world.Screen.Width, world.Screen.Height);
            window.Swap();
            if (drawn++ == 0 && options.Verbose) log.Info($"first frame drawn at {started.Elapsed.TotalMilliseconds:F0} ms");
        });
        world.Scenes.LoadAsync(GameContent.FirstScene);
        while (!window.CloseRequested && !world.QuitRequested)
        {
            window.Pump(world);
            world.Frame();
        }
        world.Quit();
        return 0;
    }

    /// <summary>
    /// A world with every scene of the game registered and the service framework attached to it, as the window and
    /// the scripted players use it. One world runs the framework at a time: a new one takes it over.
    /// </summary>
    public static World CreateWorld(IClock clock, int seed, string dataFolder, EngineLog log)
    {
        var world = new World(new WorldOptions(clock, seed, dataFolder, Resources.DefaultRoot) { Log = log });
        GameContent.Register(world);
        StandInCrossPromo.Install(world);
        AdsPlatform.Current = StandInAds.Create(world);
        if (Core.IsInitialized || Core.IsInitializing) Core.ShutDown(clearServiceInstances: true);
        Core.Setup(world, StandInDevice.Create(world, new PrivacyNotice(world, url => UrlOpener.Open(url))));
        Game.Shell.GamePlatform.Current = ShellStandIns.Create(world);
        return world;
    }

    /// <summary>Logs every touch that goes down or up, with its canvas point, and every scene loaded.</summary>
    static void Trace(World world, EngineLog log)
    {
        world.AddStep(FrameStep.Input, () =>
        {
            foreach (var touch in world.Pointer.Touches)
            {
                if (touch.Phase == TouchPhase.Began) log.Info($"touch {touch.Id} down at {touch.Position.X:F0},{touch.Position.Y:F0}");
                else if (touch.Phase == TouchPhase.Ended) log.Info($"touch {touch.Id} up at {touch.Position.X:F0},{touch.Position.Y:F0}");
            }
        });
        world.Scenes.SceneLoaded += scene => log.Info($"scene {scene.Name} loaded");
    }
}
