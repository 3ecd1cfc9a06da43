/*
 * Passes a web address to the operating system and reports whether the hand-over worked, not
 * whether a page loaded. Refusals and the expected launch failures become a log message and false;
 * other exceptions reach the caller.
 */
using System.ComponentModel;
using System.Diagnostics;
using Sandrake.CrossPromo;

namespace Nuzzleby.StandIns.CrossPromo;

/// <summary>The desktop's URL opener: hands web addresses to the system's browser and refuses every other scheme.</summary>
public sealed class ProcessUrlOpener(Action<string>? log = null) : IUrlOpener
{
    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsWeb(url, out var uri))
        {
            log?.Invoke($"Not opening \"{url}\": only http and https addresses are opened.");
            return false;
        }
        try
        {
            // Without UseShellExecute the address would be taken for a program's file name. Start
            // may return null when a running browser takes the address, which still counts as
            // success.
            using var process = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log?.Invoke($"Could not open \"{uri.AbsoluteUri}\": {exception.Message}");
            return false;
        }
    }
}
