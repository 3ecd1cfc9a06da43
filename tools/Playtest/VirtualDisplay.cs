using System.Diagnostics;

namespace Nuzzleby.Playtest;

/// <summary>
/// A display to draw on: the one in DISPLAY, or a virtual one started for this process (and ended with it)
/// when there is none.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? server;
    readonly bool setsEnvironment;

    VirtualDisplay(Process? server, string name, bool setsEnvironment = true)
    {
        this.server = server;
        this.setsEnvironment = setsEnvironment;
        Name = name;
    }

    public string Name { get; }

    public static VirtualDisplay Ensure()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current)) return new VirtualDisplay(null, current);
        var display = StartServer();
        var name = display.Name;
        // The window library reads the native environment, which the runtime's own setter leaves alone.
        Environment.SetEnvironmentVariable("DISPLAY", name);
        SetNativeEnvironment("DISPLAY", name, 1);
        return display;
    }

    /// <summary>
    /// A virtual display of its own, for programs started with its name in their DISPLAY; this process's own
    /// DISPLAY is left alone.
    /// </summary>
    public static VirtualDisplay StartPrivate() => StartServer(isPrivate: true);

    static VirtualDisplay StartServer(bool isPrivate = false)
    {
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x2000x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        Process server;
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("There is no display, and no Xvfb to make one (install xvfb).");
        }
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb did not say which display it opened.");
        return new VirtualDisplay(server, ":" + number.Trim(), setsEnvironment: !isPrivate);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeEnvironment(string name, string value, int overwrite);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "unsetenv")]
    static extern int UnsetNativeEnvironment(string name);

    public void Dispose()
    {
        if (server is null) return;
        // A display that is gone must not be found by the next one who asks.
        if (setsEnvironment)
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            UnsetNativeEnvironment("DISPLAY");
        }
        try
        {
            server.Kill();
            server.WaitForExit(2000);
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}
