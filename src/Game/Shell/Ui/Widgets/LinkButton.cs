using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>Opens a web address in the device's browser.</summary>
public interface IUrlOpener
{
    void OpenUrl(string url);
}

/// <summary>A button that opens its web address in the device's browser.</summary>
public sealed class LinkButton : Component
{
    /// <summary>The device's browser; until the platform sets it, a tap only logs the address.</summary>
    public static IUrlOpener? Browser { get; set; }

    public required string url { get; init; }

    protected override void Start()
    {
        if (GetComponent<Button>() is not { } button) return;
        button.Clicked += () =>
        {
            if (Browser is null) World.Log.Info("Open " + url);
            else Browser.OpenUrl(url);
        };
    }
}
