using System.Diagnostics;

namespace Sandrake.Utility;

/// <summary>A named stopwatch that logs how long a stretch of work took, also in frames of 60 FPS.</summary>
public static class Performance
{
    static readonly Dictionary<string, long> Started = [];

    public static void StartExecution(string key)
    {
        if (!Started.TryAdd(key, Stopwatch.GetTimestamp())) Log.WarningFormat("The key {0} already is measured. ignoring", key);
    }

    public static void EndExecution(string key)
    {
        if (!Started.Remove(key, out var start))
        {
            Log.WarningFormat("The key {0} already not being currently measured. ignoring", key);
            return;
        }
        var seconds = (float)Stopwatch.GetElapsedTime(start).TotalSeconds;
        Log.InfoFormat("Execution of {0} ended. Measured time: {1}. Approx: {2} 60FPS frames", key, seconds, seconds / (1f / 60f));
    }
}
