using System.Diagnostics;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Content;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Screens;
using Nuzzleby.Desktop.Platform;
using Nuzzleby.Desktop.Rendering;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.Storage;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.StandIns;
using Nuzzleby.StandIns.Ads;
using Nuzzleby.StandIns.CrossPromo;

namespace Nuzzleby.Desktop;

/// <summary>The game in its window: the world on the wall clock, drawn and heard.</summary>
public sealed class DesktopGame : IDisposable
{
    readonly Stopwatch started;
    readonly StreamWriter logFile;
    readonly Window window;
    readonly Renderer renderer;
    readonly IDisposable? sound;
    readonly GameOptions options;
    int drawn;

    DesktopGame(GameOptions options)
    {
        started = Stopwatch.StartNew();
        StartWarmUp.Begin();
        this.options = options;
        Log = new EngineLog();
        Log.AddSink(EngineLog.Console);
        Files.EnsureWritable(options.DataFolder);
        logFile = new StreamWriter(Path.Combine(options.DataFolder, "log.txt"), append: false) { AutoFlush = true };
        Log.AddSink(entry => logFile.WriteLine($"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}"));
        // The people's meshes are made on workers while the window opens and the boot scene is built.
        CastMeshes.Prepare();
        Fonts.Prepare(Resources.DefaultRoot);
        GameContent.KeepArtIn(Path.Combine(options.DataFolder, "Art"));
        // The window's opening is mostly waiting on the display: the world is made meanwhile on a thread of its own.
        // The framework's logger is made there too, so its first message on the main thread finds it ready.
        var making = Task.Factory.StartNew(() =>
        {
            var world = MakeWorld(new RealClock(), Environment.TickCount, options.DataFolder, Log);
            Sandrake.Log.Prepare();
            return world;
        }, TaskCreationOptions.LongRunning);
        window = new Window("Nuzzleby");
        renderer = new Renderer(window.Gl);
        World = AttachFramework(making.GetAwaiter().GetResult());
        World.Graphics.IsDrawn = true;
        World.Graphics.Pictures = renderer;
        var (width, height) = window.PixelSize;
        World.Screen.Resize(width, height);
        World.Graphics.Screen = new ScreenCapture(renderer, World);
        sound = SoundOutput.TryOpen(World.Audio, Log.Warning);
        if (options.Verbose) Trace(World, Log);
        World.AddStep(FrameStep.Draw, Draw);
        World.Scenes.LoadAsync(GameContent.FirstScene);
    }

    public World World { get; }

    public EngineLog Log { get; }

    /// <summary>Time since the game began to open.</summary>
    public TimeSpan Elapsed => started.Elapsed;

    public bool Running => !window.CloseRequested && !World.QuitRequested;

    public static int Run(GameOptions options)
    {
        using var game = Open(options);
        while (game.Running) game.Frame();
        return 0;
    }

    /// <summary>Opens the window with the world in it, its first scene on the way.</summary>
    public static DesktopGame Open(GameOptions options) => new(options);

    /// <summary>One frame: the window's events, then the world's frame, drawn.</summary>
    public void Frame()
    {
        window.Pump(World);
        World.Frame();
    }

    void Draw()
    {
        renderer.Render(World, World.Screen.Width, World.Screen.Height);
        window.Swap();
        if (drawn++ == 0 && options.Verbose) Log.Info($"first frame drawn at {started.Elapsed.TotalMilliseconds:F0} ms ({Window.VideoDriver})");
    }

    public void Dispose()
    {
        World.Quit();
        sound?.Dispose();
        renderer.Dispose();
        window.Dispose();
        logFile.Dispose();
    }

    /// <summary>
    /// A world with every scene of the game registered and the service framework attached to it, as the window and
    /// the scripted players use it. One world runs the framework at a time: a new one takes it over.
    /// </summary>
    public static World CreateWorld(IClock clock, int seed, string dataFolder, EngineLog log) =>
        AttachFramework(MakeWorld(clock, seed, dataFolder, log));

    /// <summary>
    /// The world with the game's scenes registered and the stand-ins for the vendors' services installed; it
    /// touches neither the framework nor the window, so it can be made on any thread before the world's first frame.
    /// </summary>
    static World MakeWorld(IClock clock, int seed, string dataFolder, EngineLog log)
    {
        var world = new World(new WorldOptions(clock, seed, dataFolder, Resources.DefaultRoot) { Log = log });
        // The first screen is home, or on a first start (after the privacy notice) the first ready screen: the meta
        // scene's frame shows a screen with nothing more loading. Ads, cross-promotion and analytics start once it
        // has been drawn.
        UIFrame? frame = null;
        world.Scenes.SceneLoaded += scene => frame ??= scene.Name == GameContent.MetaScene ? scene.FindComponent<UIFrame>() : null;
        world.FirstScreen.HoldWhile(() => frame?.GetCurrentScreen() is null || world.Scenes.IsBusy);
        GameContent.Register(world);
        StandInCrossPromo.Install(world);
        AdsPlatform.Current = StandInAds.Create(world);
        return world;
    }

    /// <summary>Attaches the service framework to the world on the thread that will run its frames.</summary>
    static World AttachFramework(World world)
    {
        if (Core.IsInitialized || Core.IsInitializing) Core.ShutDown(clearServiceInstances: true);
        Game.Shell.Ui.LinkButton.Browser = new SystemBrowser();
        Core.Setup(world, StandInDevice.Create(world, new PrivacyNotice(world)));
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
