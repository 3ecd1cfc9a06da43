using System.Diagnostics;

namespace Nuzzleby.Engine.Timing;

/// <summary>Where a world's time comes from: the wall clock in the window, a fixed step in scripted runs.</summary>
public interface IClock
{
    /// <summary>Seconds of real time since the previous call.</summary>
    double NextFrame();

    /// <summary>Seconds of real time since the clock started.</summary>
    double Elapsed { get; }

    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }
}

public sealed class RealClock : IClock
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    double last;

    public double Elapsed => watch.Elapsed.TotalSeconds;

    public DateTime Now => DateTime.Now;

    public double NextFrame()
    {
        var now = Elapsed;
        var delta = now - last;
        last = now;
        return Math.Min(delta, 0.1);
    }
}

/// <summary>Advances by a fixed step every frame, and its date moves with it, so runs repeat exactly.</summary>
public sealed class ManualClock(DateTime start, double step = 1.0 / 60) : IClock
{
    public ManualClock() : this(new DateTime(2026, 2, 14, 12, 0, 0, DateTimeKind.Local)) { }

    public double Step { get; set; } = step;

    public double Elapsed { get; private set; }

    public DateTime Now => start.AddSeconds(Elapsed);

    public double NextFrame()
    {
        Elapsed += Step;
        return Step;
    }

    /// <summary>Moves the date on without running frames, as when the player comes back days later.</summary>
    public void Skip(TimeSpan span) => start = start.Add(span);
}
