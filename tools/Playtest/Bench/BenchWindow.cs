using System.Diagnostics;
using Nuzzleby.Desktop.Platform;
using Nuzzleby.Desktop.Rendering;
using Nuzzleby.Engine;

namespace Nuzzleby.Playtest.Bench;

/// <summary>
/// A seeded session drawn into a window, as the benches time it: every frame is drawn and shown, and the time
/// from the end of one frame to the end of the next is kept.
/// </summary>
public sealed class BenchWindow : IDisposable
{
    readonly Session session = new(seed: 1);
    readonly Window window;
    // Room for minutes of frames, so keeping a frame's time allocates nothing in the frames it times.
    readonly List<double> times = new(1 << 15);
    readonly Stopwatch watch = new();

    public BenchWindow(string title)
    {
        window = new Window(title, height: 960);
        Renderer = new Renderer(window.Gl);
        var world = session.World;
        world.Graphics.IsDrawn = true;
        world.AddStep(FrameStep.Draw, () =>
        {
            var (width, height) = window.PixelSize;
            Renderer.Render(world, width, height);
            window.Swap();
        });
        world.AddStep(FrameStep.EndOfFrame, () =>
        {
            if (watch.IsRunning) times.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
        });
    }

    public World World => session.World;

    public Window Window => window;

    public Renderer Renderer { get; }

    /// <summary>The frame times kept since the window opened or since they were last forgotten, in milliseconds.</summary>
    public Timings FrameTimes => new(times);

    /// <summary>Drops the frame times kept so far, so that a warm-up is not counted.</summary>
    public void ForgetFrameTimes() => times.Clear();

    public void Dispose()
    {
        Renderer.Dispose();
        window.Dispose();
        session.Dispose();
    }
}
