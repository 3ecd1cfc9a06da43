using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Nuzzleby.Playtest.Reliability;

/// <summary>
/// The real game as a process of its own on a data folder, in its window, with its log read as it comes and the
/// system's pointer and keyboard (xdotool) to play it with. The log is the game's own log file, never its error
/// stream: the native libraries print there too (a display library without its runtime folder, a sound library
/// without a card), and their lines are not the game's.
/// </summary>
public sealed partial class GameProcess : IDisposable
{
    readonly Process process;
    readonly string display;
    readonly string logFile;
    readonly List<string> lines = [];
    readonly List<string> output = [];
    long logRead;
    string window = "";
    int width, height;

    /// <param name="display">The X display the game opens its window on.</param>
    public GameProcess(string program, string dataFolder, string display)
    {
        this.display = display;
        // The game starts its log afresh; a previous run's must not be read as this one's.
        logFile = Path.Combine(dataFolder, "log.txt");
        // A new player's folder does not exist yet; the game makes it.
        if (File.Exists(logFile)) File.Delete(logFile);
        var start = new ProcessStartInfo(program, ["--data", dataFolder, "--verbose"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            Environment = { ["DISPLAY"] = display },
        };
        process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (output) output.Add(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>The game's log so far, a line each: "error: ", "warning: " or "info: " and the message.</summary>
    public string[] Lines
    {
        get
        {
            lock (lines)
            {
                ReadLog();
                return [.. lines];
            }
        }
    }

    /// <summary>All the process printed on its error stream, the native libraries' lines and a crash's included.</summary>
    public string[] Output
    {
        get
        {
            lock (output) return [.. output];
        }
    }

    public bool Logged(string text)
    {
        lock (lines)
        {
            ReadLog();
            return lines.Any(l => l.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>Takes in the whole lines the game has added to its log file since the last read.</summary>
    void ReadLog()
    {
        if (!File.Exists(logFile)) return;
        using var stream = new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length <= logRead) return;
        stream.Position = logRead;
        var bytes = new byte[stream.Length - logRead];
        stream.ReadExactly(bytes);
        var end = Array.LastIndexOf(bytes, (byte)'\n');
        if (end < 0) return;
        logRead += end + 1;
        var text = System.Text.Encoding.UTF8.GetString(bytes, 0, end);
        lines.AddRange(text.Split('\n').Select(static l => l.TrimEnd('\r')));
    }

    /// <summary>Waits for the log to say <paramref name="text"/>; false when the time runs out or the game ends.</summary>
    public bool WaitFor(string text, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit && !process.HasExited)
        {
            if (Logged(text)) return true;
            Thread.Sleep(10);
        }
        return Logged(text);
    }

    /// <summary>Finds the game's window; false when it has none (yet, or any more).</summary>
    public bool FindWindow()
    {
        var watch = Stopwatch.StartNew();
        while ((window = Xdotool($"search --pid {process.Id}").Split('\n')[0].Trim()).Length == 0)
        {
            if (process.HasExited || watch.Elapsed > TimeSpan.FromSeconds(10)) return false;
            Thread.Sleep(50);
        }
        var size = SizePattern().Match(Xdotool($"getwindowgeometry {window}"));
        if (!size.Success) return false;
        (width, height) = (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
        return true;
    }

    /// <summary>A click at a canvas point given from the top (1080 x 1920; the window keeps that shape).</summary>
    public void Click(float x, float yFromTop) =>
        Xdotool($"mousemove --window {window} {(int)(x / 1080 * width)} {(int)(yFromTop / 1920 * height)} sleep 0.05 click 1");

    public void Type(string text) => Xdotool($"type --window {window} {text}");

    public void Key(string key) => Xdotool($"key --window {window} {key}");

    /// <summary>Kills the process outright, as a phone does an app it needs the memory of.</summary>
    public void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
        }
        process.WaitForExit(10000);
    }

    string Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        tool.ErrorDataReceived += static (_, _) => { };
        tool.BeginErrorReadLine();
        var output = tool.StandardOutput.ReadToEnd();
        if (!tool.WaitForExit(5000)) tool.Kill();
        return output;
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    [GeneratedRegex(@"Geometry: (\d+)x(\d+)")]
    private static partial Regex SizePattern();
}
