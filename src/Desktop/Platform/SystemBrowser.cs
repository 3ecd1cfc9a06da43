using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Desktop.Platform;

/// <summary>The device's browser for the game's links.</summary>
sealed class SystemBrowser : IUrlOpener
{
    public void OpenUrl(string url) => UrlOpener.Open(url);
}
