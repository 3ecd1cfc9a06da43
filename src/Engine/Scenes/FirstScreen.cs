using Nuzzleby.Engine.Diagnostics;

namespace Nuzzleby.Engine.Scenes;

/// <summary>
/// Holds work the player doesn't wait for (ads, cross-promotion, analytics) until the first screen that takes taps
/// has been drawn, so the frames up to it are that screen's own. The program says when that is by holding it; the
/// held work runs at the end of the frame after the one that drew the screen, so a tap on the screen's first frame
/// is taken before any of it. A world nothing holds runs such work at once.
/// </summary>
public sealed class FirstScreen
{
    readonly EngineLog log;
    readonly List<Func<bool>> holds = [];
    readonly Queue<(Action Work, string What)> waiting = new();
    bool drawn;

    internal FirstScreen(World world)
    {
        log = world.Log;
        world.AddStep(FrameStep.EndOfFrame, EndOfFrame);
    }

    /// <summary>Whether the held work has run: the first screen was drawn a frame ago, or nothing ever held it.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>The first screen is not drawn while <paramref name="pending"/> or another hold says so; asked at the end of each frame.</summary>
    public void HoldWhile(Func<bool> pending)
    {
        holds.Add(pending);
        IsShown = false;
        drawn = false;
    }

    /// <summary>Runs <paramref name="work"/> now when the first screen is shown, otherwise once it is, in the order asked.</summary>
    public void AfterShown(Action work, string what)
    {
        if (IsShown) work();
        else waiting.Enqueue((work, what));
    }

    void EndOfFrame()
    {
        if (IsShown) return;
        if (!drawn)
        {
            // This frame drew the screen once nothing holds it; the work waits one more frame.
            drawn = holds.TrueForAll(static pending => !pending());
            return;
        }
        IsShown = true;
        while (waiting.TryDequeue(out var held))
        {
            try
            {
                held.Work();
            }
            catch (Exception exception)
            {
                log.Exception(exception, held.What);
            }
        }
    }
}
