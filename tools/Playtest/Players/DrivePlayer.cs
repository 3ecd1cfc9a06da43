using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Drives by kissing in short bursts: it kisses only once the car has come back straight into its lane and the
/// side it will swerve to (the oncoming lane first, then the kerb, by turns) is clear ahead, and lets go before the
/// swerve grows wide. To lose, it never lets go, and the car swerves until it hits something.
/// </summary>
public sealed class DrivePlayer : IStagePlayer
{
    // The longest press, and how far off the lane's middle the car may drift before it lets go.
    const float LongestKiss = 0.85f, WidestSwerve = 0.5f, WidestTowardsKerb = 0.35f;

    // How far ahead an oncoming car, or anything on the kerb, is too close to kiss.
    const float TrafficAhead = 32, KerbAhead = 22, Behind = 5;

    PlayerGoal goal;
    Finger? finger;
    int frame;
    float heldFor;
    int kisses;

    public bool Plays(LevelType levelType) => levelType.Name == DriveLevels.Type.Name;

    public void Begin(World world, PlayerGoal goal)
    {
        this.goal = goal;
        // Held still: the drive's swerves play out differently under a wandering finger.
        finger = new Finger(world, keepsStill: true);
        frame = 0;
        heldFor = 0;
        kisses = 0;
    }

    public void Step(World world)
    {
        if (finger is null) return;
        frame++;
        // The stage takes a touch once it shows it is ready; play starts after the instruction.
        if (frame == 15) finger.Tap();
        if (frame < 100) return;
        var scene = world.Scenes.ActiveScene;
        if (scene.Find("Car") is not { } car) return;
        bool hold;
        if (goal == PlayerGoal.Lose) hold = true;
        else if (finger.IsDown) hold = heldFor < LongestKiss && MathF.Abs(car.LocalPosition.X) < (car.LocalPosition.X > 0 ? WidestTowardsKerb : WidestSwerve);
        else hold = Straight(car) && Clear(scene, car, towardsTraffic: kisses % 2 == 0);
        if (hold && !finger.IsDown) kisses++;
        heldFor = hold ? heldFor + world.Time.DeltaTime : 0;
        finger.Hold(hold);
    }

    /// <summary>Back in the middle of its lane and pointing down the road.</summary>
    static bool Straight(Node car) => MathF.Abs(car.LocalPosition.X) < 0.08f && MathF.Abs(car.Forward.X) < 0.02f;

    /// <summary>Nothing ahead on the side the next swerve goes to.</summary>
    static bool Clear(Scene scene, Node car, bool towardsTraffic)
    {
        var z = car.Position.Z;
        var ahead = towardsTraffic ? TrafficAhead : KerbAhead;
        foreach (var collider in scene.FindComponents<BoxCollider>(includeInactive: false))
        {
            var node = collider.Node;
            if (node.Name is not ("traffic car" or "parked car" or "traffic cone")) continue;
            var onTrafficSide = node.Position.X < car.Position.X;
            if (onTrafficSide != towardsTraffic) continue;
            var dz = node.Position.Z - z;
            if (dz > -Behind && dz < ahead) return false;
        }
        return true;
    }
}
