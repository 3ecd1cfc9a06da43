/*
 * Sets one doll before three couples and checks whom it shoots during a single scan. The scene
 * wires a field of view, its cone, the doll and the state machine together; the test then starts
 * two kisses, waits for the scan and ends one of them in time. Survival is read per couple, and
 * the catch event is counted separately.
 */
using System.Numerics;
using LevelEvents;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Game.Stages;
using Nuzzleby.Game.Stages.Doll;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Watchers;
using Tivaro.Kv;

namespace Nuzzleby.Game.Tests.Stages;

[Collection("Stages")]
public sealed class DollRulesTests
{
    /// <summary>
    /// A doll that watches every couple, three couples in its sight. It turns; one couple kisses on, one stops in
    /// the scan's grace, one never kissed. Only the first is shot, and being the player's, it loses the stage.
    /// </summary>
    [Fact]
    public void The_doll_shoots_only_a_couple_that_kisses_while_it_looks()
    {
        using var test = new TestWorld();
        var couples = new List<(AIKissInput Input, KisserRagdollGroup Group)>();
        Stilldoll_MultiTarget? machine = null;
        test.Load("doll", scene =>
        {
            // The outer couples stand about 21 degrees off the axis and 4.3 m away, well inside
            // the cone's limits of 90 degrees and 8 m.
            foreach (var x in (float[])[-1.5f, 0, 1.5f])
            {
                var node = scene.Add($"couple {couples.Count}");
                node.Position = new Vector3(x, 0, 4);
                var input = node.AddComponent<AIKissInput>();
                var kiss = node.AddComponent(new KissController());
                var seen = node.AddChild("seen");
                // The field of view looks for this layer through its target mask; without it the
                // couple would go unseen.
                seen.Layer = Layers.ReceiveRayCast;
                seen.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.4f, Height = 1.7f, Center = new Vector3(0, 0.85f, 0) });
                couples.Add((input, node.AddComponent(new KisserRagdollGroup { kissController = kiss })));
            }
            var rig = scene.Add("doll");
            var eyes = rig.AddChild("eyes");
            eyes.LocalPosition = new Vector3(0, 1.6f, 0);
            var fov = eyes.AddComponent(new FieldOfView { targetMask = 1 << Layers.ReceiveRayCast, obstacleMask = 1 << Layers.Obstacle });
            var cone = rig.AddComponent(new FOVController { _fov = fov, _viewRadiusMax = 8, _viewAngleMax = 90 });
            var doll = rig.AddComponent(new Enemy_Stilldoll { fovController = cone, animator = rig.AddComponent<StageAnimator>(), speedMultiplier = 4 });
            // Handing over the first couple's controller is what makes that couple the player's.
            machine = rig.AddComponent(new Stilldoll_MultiTarget { doll = doll, fovController = cone, kissController = couples[0].Group.kissController });
        });
        var caught = 0;
        machine!.doll!.OnCatchPlayer += () => caught++;
        test.World.RunFrames(2);
        // The bus keeps nothing for late subscribers, so this is sent after two frames have let
        // the components start.
        EventBroadcaster.Broadcast(new RequestInput());
        couples[0].Input.Input();
        couples[1].Input.Input();
        Assert.True(test.World.RunUntil(() => machine.StateName == "Scanning", 60 * 5));
        // Within the 0.2 s the doll scans before it shoots.
        couples[1].Input.Release();
        test.World.RunFrames(60 * 3);
        Assert.Equal([false, true, true], couples.Select(c => c.Group.IsAlive));
        // One catch, raised for the player's couple.
        Assert.Equal(1, caught);
        Assert.Empty(test.Errors);
    }
}
