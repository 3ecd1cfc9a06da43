using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Nuzzleby.StandIns.Shell;

/// <summary>
/// The computer's own notification service, where it has one: a timer of the user's service manager that, at the
/// reminder's time, asks the desktop's notification daemon to show it, even while the game is closed. Commands run
/// one after another on a worker, so the game never waits for them; whether the service is there is found out by
/// the first of them.
/// </summary>
public sealed class SystemReminderTimers
{
    /// <summary>Runs a program with its arguments passed as they are (no shell), and gives its exit code.</summary>
    public interface ICommands
    {
        int Run(string program, IReadOnlyList<string> arguments, out string output);
    }

    const string UnitPrefix = "nuzzleby-reminder-";

    readonly ICommands commands;
    readonly Lock gate = new();
    Task queue = Task.CompletedTask;
    bool? available;

    public SystemReminderTimers(ICommands commands, string appName)
    {
        this.commands = commands;
        AppName = appName;
        Enqueue(() => { });
    }

    public string AppName { get; }

    /// <summary>True once the service is known to be there, false once known not to be, null while asking.</summary>
    public bool? Available
    {
        get
        {
            lock (gate) return available;
        }
    }

    /// <summary>Waits for the commands asked so far; for callers that must know they ran (tests, the end of a run).</summary>
    public void Flush()
    {
        Task pending;
        lock (gate) pending = queue;
        pending.Wait();
    }

    /// <summary>Replaces the timer under <paramref name="id"/> with one that shows the title and body at the time given.</summary>
    public void Schedule(int id, string title, string body, DateTime fireTime) => Enqueue(() =>
    {
        Stop(id);
        commands.Run("systemd-run",
        [
            "--user", "--collect", $"--unit={UnitPrefix}{id}",
            $"--on-calendar={fireTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}",
            "--timer-property=AccuracySec=1s",
            "gdbus", "call", "--session",
            "--dest", "org.freedesktop.Notifications",
            "--object-path", "/org/freedesktop/Notifications",
            "--method", "org.freedesktop.Notifications.Notify",
            Quote(AppName), "0", Quote(""), Quote(title), Quote(body), "[]", "{}", "-1",
        ], out _);
    });

    public void Cancel(int id) => Enqueue(() => Stop(id));

    void Stop(int id) => commands.Run("systemctl", ["--user", "stop", $"{UnitPrefix}{id}.timer"], out _);

    void Enqueue(Action work)
    {
        lock (gate) queue = queue.ContinueWith(_ => Step(work), TaskScheduler.Default);
    }

    void Step(Action work)
    {
        lock (gate)
            if (available == false) return;
        if (Available is null)
        {
            var found = Probe();
            lock (gate) available = found;
            if (!found) return;
        }
        try
        {
            work();
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            lock (gate) available = false;
        }
    }

    bool Probe()
    {
        try
        {
            commands.Run("gdbus", ["help"], out _);
            commands.Run("systemctl", ["--user", "is-system-running"], out var state);
            return state.Trim() is "running" or "degraded";
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>A string in the notation the message bus tool reads its arguments in: single quotes, backslash escapes.</summary>
    public static string Quote(string text)
    {
        var quoted = new StringBuilder("'");
        foreach (var c in text)
        {
            if (c is '\'' or '\\') quoted.Append('\\').Append(c);
            else if (char.IsControl(c)) quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else quoted.Append(c);
        }
        return quoted.Append('\'').ToString();
    }

    /// <summary>The real programs, run directly with their arguments; a program that isn't there throws.</summary>
    public sealed class Processes : ICommands
    {
        public int Run(string program, IReadOnlyList<string> arguments, out string output)
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in arguments) start.ArgumentList.Add(argument);
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
            var error = process.StandardError.ReadToEndAsync();
            output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                throw new InvalidOperationException($"{program} did not finish");
            }
            error.Wait();
            return process.ExitCode;
        }
    }
}
