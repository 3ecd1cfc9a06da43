using System.Diagnostics;
using Nuzzleby.Desktop.Platform;
using Silk.NET.OpenGL;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// The floor for start-up time: a window with a cleared GL context and nothing else, started the same way as the
/// game, saying when its first frame is up.
/// </summary>
public sealed class BareWindowCommand : ICommand
{
    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = "";
        return true;
    }

    public int Run(Arguments arguments)
    {
        var started = Stopwatch.StartNew();
        using var window = new Window("bare");
        var (width, height) = window.PixelSize;
        window.Gl.Viewport(0, 0, (uint)width, (uint)height);
        window.Gl.ClearColor(0.2f, 0.1f, 0.2f, 1);
        window.Gl.Clear(ClearBufferMask.ColorBufferBit);
        window.Swap();
        Console.Error.WriteLine($"first frame drawn at {started.Elapsed.TotalMilliseconds:F0} ms");
        Thread.Sleep(200);
        return 0;
    }
}
