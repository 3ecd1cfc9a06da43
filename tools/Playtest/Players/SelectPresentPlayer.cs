using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Valentine;
using Valentine;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Plays a select-present stage by pointer: it holds the lens over each present in turn to see what is inside,
/// then presses the button of the nicest thing it saw. Nothing here can be lost; a careless player just picks the
/// first button without looking.
/// </summary>
public sealed class SelectPresentPlayer : IStagePlayer
{
    const int FramesPerPresent = 30;

    // What nobody hopes to find in a present.
    static readonly string[] Pranks = ["tomato", "pie"];

    readonly Dictionary<int, string> seen = [];
    PlayerGoal goal;
    int phaseFrame;
    int scanning;
    Phase phase;

    enum Phase
    {
        Start,
        Wait,
        Scan,
        Pick,
        Done,
    }

    public bool Plays(LevelType levelType) => levelType.Name == SelectPresentLevels.Type.Name;


    /// <summary>Nothing a player does loses this stage; a careless one only takes longer.</summary>

    public bool CanLose => false;

    public void Begin(World world, PlayerGoal goal)
    {
        this.goal = goal;
        seen.Clear();
        phase = Phase.Start;
        phaseFrame = 0;
        scanning = 0;
    }

    public void Step(World world)
    {
        phaseFrame++;
        var scene = world.Scenes.ActiveScene;
        var camera = world.Graphics.ActiveCamera;
        var xray = scene.FindComponent<XrayEmittor>();
        switch (phase)
        {
            case Phase.Start:
                // The stage takes a touch once it shows it is ready, a moment after it loads.
                if (phaseFrame < 15) break;
                world.Pointer.Press(0, new Vector2(540, 1000));
                world.Pointer.Release(0, new Vector2(540, 1000));
                Next(Phase.Wait);
                break;
            case Phase.Wait:
                // The lens grows in once the instruction has passed.
                if (CanvasEyes.InstructionPassing(world)) phaseFrame = 0;
                if (phaseFrame < 45 || camera is null || xray is null) break;
                world.Pointer.Press(0, new Vector2(540, 900));
                Next(goal == PlayerGoal.Lose ? Phase.Pick : Phase.Scan);
                break;
            case Phase.Scan:
                if (camera is null || xray is null) break;
                if (scanning >= xray.targets.Count)
                {
                    world.Pointer.Release(0, world.Pointer.Position);
                    Next(Phase.Pick);
                    break;
                }
                var present = xray.targets[scanning];
                var c = camera.WorldToCanvas(present.Content.Position);
                world.Pointer.Move(0, Vector2.Lerp(world.Pointer.Position, new Vector2(c.X, c.Y), 0.3f));
                if (xray.Sees(present) && present.Content.GetComponentsInChildren<MeshRenderer>().FirstOrDefault(r => r.Enabled) is { } inside)
                    seen[scanning] = inside.Node.Name;
                if (phaseFrame >= FramesPerPresent)
                {
                    scanning++;
                    phaseFrame = 0;
                }
                break;
            case Phase.Pick:
                if (phaseFrame < 40) break;
                if (goal == PlayerGoal.Lose && phaseFrame == 40) world.Pointer.Release(0, world.Pointer.Position);
                var buttons = scene.FindComponent<SelectPresentUI>()?.buttons;
                if (buttons is null || buttons.Count == 0 || phaseFrame < 45) break;
                var choice = goal == PlayerGoal.Lose ? 0 : Best(buttons.Count);
                var at = buttons[choice].GetComponent<UIRect>()!.WorldRect.Center;
                world.Pointer.Press(0, at);
                world.Pointer.Release(0, at);
                Next(Phase.Done);
                break;
        }
    }

    int Best(int count)
    {
        for (var i = 0; i < count; i++)
            if (seen.TryGetValue(i, out var inside) && !Pranks.Any(inside.Contains)) return i;
        return 0;
    }

    void Next(Phase next)
    {
        phase = next;
        phaseFrame = 0;
    }
}
