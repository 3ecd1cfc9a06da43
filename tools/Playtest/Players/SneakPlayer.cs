using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Sneaks as a patient player does: first it watches, learning which stretches of the dotted path each cone sweeps
/// and how long each watcher looks away; then, from a spot no cone reaches, it crosses the next swept stretch only
/// when every cone over it has just turned away for long enough, and never stops inside one.
/// </summary>
public sealed class SneakPlayer : HoldingPlayer
{
    // Margins of sight a player keeps, the sneaker being a body and not a point; and of time, in seconds.
    const float MarginDegrees = 15, MarginMetres = 0.6f, SpareSeconds = 0.6f;

    // Seconds since a look left the path in which it counts as just passed.
    const float JustPassed = 0.3f;

    // Beyond half the way to the next dot, how much of the path a dot stands for, as a fraction of it.
    const float DotMargin = 0.02f;

    readonly List<Vector3> dots = [];
    readonly List<Watch> watches = [];
    float lastProgress = -1, lastTime;
    float speed;

    /// <summary>What is known of one cone: the dots it has swept, whether it is over the path, and its rhythm.</summary>
    sealed class Watch
    {
        public readonly HashSet<int> Swept = [];
        public bool OnPath;
        public float OffSince;
        public float? Away;
    }

    public override bool Plays(LevelType levelType) => levelType.Name == LevelList.Sneak.Name;

    protected override void Reset()
    {
        dots.Clear();
        watches.Clear();
        lastProgress = -1;
        speed = 0;
    }

    protected override bool Decide(ScreenReader eyes)
    {
        if (eyes.Find("Sneaker") is not { } sneaker || eyes.Find("Path") is not { } path) return false;
        var now = eyes.Now;
        if (dots.Count == 0)
            foreach (var dot in path.Children)
                if (dot.Name == "dot") dots.Add(dot.Position);
        var progress = Along(sneaker.Position);
        if (lastProgress >= 0 && progress > lastProgress && now > lastTime) speed = MathF.Max(speed, (progress - lastProgress) / (now - lastTime));
        lastProgress = progress;
        lastTime = now;
        Learn(eyes, now);
        // Careless: walks on until seen, then freezes in plain view.
        if (Careless) return !eyes.Covered(sneaker.Position, 0, 0, 0);
        if (InSweep(progress)) return true;
        if (watches.Count == 0 || watches.Exists(static w => w.Away is null)) return false;
        // The next swept stretch ahead and the spot beyond it.
        var first = -1;
        var beyond = 1f;
        for (var i = 0; i < dots.Count; i++)
        {
            var at = Fraction(i);
            if (at <= progress) continue;
            var swept = watches.Exists(w => w.Swept.Contains(i));
            if (first < 0 && swept) first = i;
            else if (first >= 0 && !swept)
            {
                beyond = at;
                break;
            }
        }
        if (first < 0) return true;
        // It walks up to the edge of the sweep, learning its pace on the way.
        if (Fraction(first) - progress > DotReach * 1.5f) return !watches.Exists(static w => w.OnPath);
        // Not knowing its pace yet, it goes the moment the looks have passed, when the window is widest.
        var needed = speed > 0 ? (beyond + DotMargin - progress) / speed + SpareSeconds : 0;
        foreach (var watch in watches)
        {
            var over = false;
            for (var i = first; i < dots.Count && Fraction(i) <= beyond; i++) over |= watch.Swept.Contains(i);
            if (!over) continue;
            if (watch.OnPath || watch.OffSince + watch.Away!.Value - now < needed) return false;
            if (speed <= 0 && now - watch.OffSince > JustPassed) return false;
        }
        return true;
    }

    void Learn(ScreenReader eyes, float now)
    {
        var cones = eyes.Cones;
        while (watches.Count < cones.Count) watches.Add(new Watch { OffSince = now });
        for (var c = 0; c < cones.Count; c++)
        {
            var watch = watches[c];
            var on = false;
            for (var i = 0; i < dots.Count; i++)
            {
                if (!ScreenReader.Inside(cones[c], dots[i], MarginDegrees, MarginMetres)) continue;
                watch.Swept.Add(i);
                on = true;
            }
            // The time from turning off the path to coming back onto it is the watcher's look away.
            if (on && !watch.OnPath) watch.Away = now - watch.OffSince;
            if (!on && watch.OnPath) watch.OffSince = now;
            watch.OnPath = on;
        }
    }

    bool InSweep(float progress)
    {
        for (var i = 0; i < dots.Count; i++)
            if (MathF.Abs(Fraction(i) - progress) <= DotReach && watches.Exists(w => w.Swept.Contains(i))) return true;
        return false;
    }

    float DotReach => 0.5f / (dots.Count + 1) + DotMargin;

    // Dots stand evenly along the path, leaving out its two ends.
    float Fraction(int dot) => (dot + 1) / (float)(dots.Count + 1);

    /// <summary>How far along the dotted path a point on it stands, 0..1: between the two dots it lies between, or past the first or last.</summary>
    float Along(Vector3 at)
    {
        if (dots.Count < 2) return 0;
        var best = 0f;
        var nearest = float.MaxValue;
        for (var i = 0; i + 1 < dots.Count; i++)
        {
            var from = dots[i] with { Y = 0 };
            var step = (dots[i + 1] with { Y = 0 }) - from;
            // The ends reach a step beyond their dots, where the path begins and ends.
            var t = Math.Clamp(Vector3.Dot((at with { Y = 0 }) - from, step) / step.LengthSquared(), i == 0 ? -1 : 0, i + 2 == dots.Count ? 2 : 1);
            var distance = Vector3.DistanceSquared(from + step * t, at with { Y = 0 });
            if (distance >= nearest) continue;
            nearest = distance;
            best = Fraction(i) + (Fraction(i + 1) - Fraction(i)) * t;
        }
        return Math.Clamp(best, 0, 1);
    }
}
