/*
 * Builds the console as a root node with a canvas child: the panel, input line and two buttons go
 * under the canvas, while the command handlers and the CheatController go on the root. The
 * controller is handed the canvas node, the label and both buttons, so it works on the widgets
 * made here.
 */
using System.Numerics;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Cheats;

namespace Nuzzleby.Content.Screens;

/// <summary>The hidden developer console over everything, and the commands it answers.</summary>
static class DeveloperConsole
{
    // Over the frame and the initial screen.
    const int ConsoleOrder = 900;

    public static CheatController Build(Scene scene, LevelLoader loader)
    {
        var world = scene.World;
        var root = scene.Add("Developer Console");
        var canvas = root.AddChild("Console Canvas");
        canvas.AddComponent(new Canvas { SortOrder = ConsoleOrder });
        var panel = Widgets.Box(canvas, "Console", new Vector2(1000, 360)).At(Align.Top, 0, -220);
        panel.Node.AddComponent(new Image { Colour = Palette.Dim });
        // The line starts empty, and its fixed width of 940 leaves 30 free on each side of the
        // panel.
        var input = Widgets.Text(panel.Node, "", TextStyles.OnColour(world, 52), width: 940, align: Engine.Text.TextAlign.Left).At(Align.Top, 0, -40);
        // The buttons are 300 wide and centred 170 either side of the middle, which leaves a gap
        // of 40.
        var enter = Widgets.MainButton(panel.Node, "Enter", Palette.Mint, Art.Small, 300).At(Align.Bottom, -170, 30);
        var off = Widgets.MainButton(panel.Node, "Off", Palette.Sky, Art.Small, 300).At(Align.Bottom, 170, 30);
        root.AddComponent(new CheatCodeHandler_ABTest());
        root.AddComponent(new CheatCodeHandler_Level { levelLoader = loader });
        root.AddComponent(new CheatCodeHandler_ProgressFull());
        root.AddComponent(new CheatCodeHandler_ReviewMode());
        root.AddComponent(new CheatCodeHandler_StageClear());
        root.AddComponent(new CheatCodeHandler_TimeScale());
        root.AddComponent(new CheatCodeHandler_UnlockYearbook());
        root.AddComponent<TakeScreenshot>();
        return root.AddComponent(new CheatController { canvas = canvas, inputField = input.Label, enterButton = enter.Button, offButton = off.Button });
    }
}
