using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The stripe that carries a stage's instruction across the screen when play starts, over everything else.</summary>
public static class InstructionCanvas
{
    public static Node Build(Node parent)
    {
        var root = parent.AddChild(InstructionSequence.Prefab);
        root.AddComponent(new Canvas { SortOrder = 30 });
        var strip = Widgets.Strip(root, "", 170, 1240, 66).At(Align.Top, 0, -595).Turned(5);
        root.AddComponent(new InstructionSequence { instructionStripe = strip.Rect, instructionText = strip.Label });
        return root;
    }
}
