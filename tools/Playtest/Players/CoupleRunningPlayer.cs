using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Runs the couple by sliding the knob at the foot of the screen: apart when something stands in the middle of the
/// lane ahead, together otherwise (to kiss, and to catch the flowers between them). To lose it keeps them together
/// and runs into the first thing in the middle before a flower is in hand.
/// </summary>
public sealed class CoupleRunningPlayer : IStagePlayer
{
    // The stage takes a touch once it shows it is ready; the finger goes to the knob a little later.
    const int StartTapAt = 15, SlideFrom = 40;

    // How far ahead the couple look, in metres; what stands nearer the middle than this must pass between them.
    const float LookAhead = 2.4f, Middle = 0.5f;

    // How far the finger moves in a frame, and how far from the knob it may be before it lifts to find it again.
    const float MostPerFrame = 40, Slipped = 90;

    Finger? finger;
    PlayerGoal goal;
    int frame;

    public bool Plays(LevelType levelType) => levelType.Name == RunningLevels.CoupleType.Name;

    public void Begin(World world, PlayerGoal goal)
    {
        this.goal = goal;
        frame = 0;
        finger = new Finger(world, RunCoupleStage.SliderMiddle);
    }

    public void Step(World world)
    {
        if (finger is null) return;
        frame++;
        if (frame == StartTapAt) finger.Tap(new Vector2(540, 1100));
        if (frame < SlideFrom) return;
        var scene = world.Scenes.ActiveScene;
        if (scene.Find("slider knob")?.GetComponent<UIRect>() is not { } knob || scene.Find("Runner") is not { } runner) return;
        if (knob.Node.Parent?.LocalScale.X < 0.99f) return;
        var at = knob.WorldRect.Center;
        // A finger that has lost the knob (it went down before the slider showed) comes up and finds it again.
        if (finger.IsDown && Vector2.Distance(finger.At, at) > Slipped)
        {
            finger.Hold(false);
            return;
        }
        if (!finger.IsDown)
        {
            finger.Drag(Vector2.Zero);
            return;
        }
        var track = knob.Node.Parent!.GetComponent<UIRect>()!;
        var range = track.SizeDelta.X / 2 - knob.SizeDelta.X / 2;
        var want = track.WorldRect.Center.X + range * (goal == PlayerGoal.Lose || !SomethingInTheMiddle(scene, runner.Position) ? 1 : -1);
        finger.Drag(new Vector2(Math.Clamp(want - at.X, -MostPerFrame, MostPerFrame), 0));
    }

    static bool SomethingInTheMiddle(Scene scene, Vector3 here)
    {
        foreach (var collider in scene.FindComponents<Collider>(includeInactive: false))
        {
            if (!collider.IsTrigger || collider.Node.Name != "disturber") continue;
            var ahead = collider.Node.Position.Z - here.Z;
            if (ahead > -0.4f && ahead < LookAhead && MathF.Abs(collider.Node.Position.X - here.X) < Middle) return true;
        }
        return false;
    }
}
