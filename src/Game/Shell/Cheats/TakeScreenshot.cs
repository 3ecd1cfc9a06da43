using System.Globalization;
using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Cheats;

/// <summary>
/// The screenshot key of desktop builds: F1 saves the screen as "screenshot" + a number + ".png" in the game's data
/// folder, taking the first number whose file does not exist yet.
/// </summary>
public sealed class TakeScreenshot : Component, IUpdatable
{
    public const string FilePrefix = "screenshot";

    /// <summary>The number of the last screenshot; the next one searches on from it.</summary>
    public int screenshotCount { get; private set; }

    /// <summary>Where the last screenshot was written, or empty before the first.</summary>
    public string LastScreenshotPath { get; private set; } = "";

    public void Update()
    {
        if (World.Keyboard.WentDown(Key.F1)) Take();
    }

    /// <summary>Saves the screen now; false where there is no screen to capture or the file could not be written.</summary>
    public bool Take()
    {
        if (World.Graphics.Screen is not { } screen) return false;
        // The folder is the game's own, and the name is made here: nothing from outside picks where the file goes.
        var folder = Path.GetFullPath(World.Options.DataFolder);
        string path;
        do
        {
            screenshotCount++;
            path = Path.Combine(folder, FilePrefix + screenshotCount.ToString(CultureInfo.InvariantCulture) + ".png");
        }
        while (File.Exists(path));
        if (!screen.SaveScreen(path)) return false;
        LastScreenshotPath = path;
        World.Log.Info("Screenshot saved to " + path);
        return true;
    }
}
