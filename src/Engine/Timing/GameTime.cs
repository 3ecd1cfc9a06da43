namespace Nuzzleby.Engine.Timing;

/// <summary>The times a frame sees. Scaled time stops when <see cref="TimeScale"/> is 0.</summary>
public sealed class GameTime(IClock clock)
{
    public IClock Clock { get; } = clock;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds between physics steps.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    public int FrameCount { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Real seconds since the world started, independent of frames and scale.</summary>
    public double RealTime => Clock.Elapsed;

    public DateTime Now => Clock.Now;

    public DateTime UtcNow => Clock.Now.ToUniversalTime();

    internal void Advance()
    {
        UnscaledDeltaTime = (float)Clock.NextFrame();
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
