/*
 * Plays the bodyguard stage's rules: counting blocks and hits, turning a drag into a leap force,
 * and judging what a thrown object strikes first. Each test builds a small scene in its own test
 * world and passes callbacks to Initialize, which has to precede any play. The callbacks record
 * what they hear, and the result is compared after enough frames for delayed reports to arrive.
 */
using System.Numerics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages;
using Nuzzleby.Game.Stages.Bodyguard;

namespace Nuzzleby.Game.Tests.Stages;

[Collection("Stages")]
public sealed class BodyguardRulesTests
{
    /// <summary>
    /// Three blocks are asked for, so two report nothing. A hit decides at once, wherever it comes:
    /// after an early hit, three further blocks no longer clear the stage.
    /// </summary>
    [Theory]
    [InlineData("block block block", "success clear")]
    [InlineData("block block hit", "fail slow-off failed")]
    [InlineData("hit block block block", "fail slow-off failed")]
    [InlineData("block block", "")]
    public void The_stage_clears_after_the_last_block_and_fails_at_the_first_hit(string hits, string heard)
    {
        using var test = new TestWorld();
        var said = new List<string>();
        var condition = new BodyGuardGameCondition();
        test.Load("stage", scene =>
        {
            var node = scene.Add("rules");
            condition.clearHandler = node.AddComponent<BodyGuardClearHandler>();
            condition.failedHandler = node.AddComponent<BodyGuardFailedHandler>();
        });
        condition.Initialize(3, () => said.Add("slow-off"), () => said.Add("success"), () => said.Add("fail"));
        condition.clearHandler.OnLevelClear += () => said.Add("clear");
        condition.failedHandler.OnLevelFailed += () => said.Add("failed");
        foreach (var hit in hits.Split(' ')) condition.ConditionCheck(hit == "block");
        // Time runs on before the comparison, so reports the handlers raise later are caught, and
        // so is any unwanted second one.
        test.World.RunFrames(150);
        // A clear also gives normal time back first; only what the stage reports is compared past that.
        Assert.Equal(heard, string.Join(" ", said.Where(s => s != "slow-off" || heard.Contains("fail"))));
    }

    [Fact]
    public void The_drag_stops_at_its_limits_and_a_release_without_a_drag_leaps_weakest()
    {
        using var test = new TestWorld();
        BodyGuardInputSystem? input = null;
        test.Load("stage", scene => input = scene.Add("input").AddComponent(new BodyGuardInputSystem { InputRange = 10, Sensitivity = 0.01f, limitRateX = 60, limitMinRateZ = 30 }));
        var drawn = new List<(Vector3 Force, float Amount)>();
        Vector3? thrown = null;
        input!.Initialize((f, a) => drawn.Add((f, a)), f => thrown = f, () => { }, () => { }, () => { });
        // Initialize draws the preview straight away with the weakest force: 30 percent of the
        // range of 10 is 3, shown as amount 0.
        Assert.Equal(new Vector3(0, 3, 3), drawn[^1].Force);
        Assert.Equal(0, drawn[^1].Amount);
        // At 0.01 per unit this drag asks for -50 and stops at -3. The excess is not remembered:
        // dragging back by 100 adds 1 and gives -2 immediately.
        input.OnMouseDrag(new Vector3(-5000, 0, 0));
        Assert.Equal(-3, input.forceV.X);
        input.OnMouseDrag(new Vector3(100, 0, 0));
        Assert.Equal(-2, input.forceV.X, 0.001f);
        // Upward the limit is the full range of 10, where the amount reaches 1. Dragging down 100
        // takes off 1, leaving 9.
        input.OnMouseDrag(new Vector3(0, 5000, 0));
        Assert.Equal((10f, 1f), (input.forceV.Y, drawn[^1].Amount));
        input.OnMouseDrag(new Vector3(0, -100, 0));
        Assert.Equal(9, input.forceV.Y, 0.001f);
        // The release throws with the force as it stands and switches the input off, so one leap
        // is all a player gets.
        input.OnMouseUp();
        Assert.Equal(input.forceV, thrown);
        Assert.False(input.Enabled);
    }
    /// <summary>
    /// An object thrown at the partner's chest, with whatever stands in its way: the first ragdoll it strikes decides,
    /// scenery only turns it aside, and one that never reaches anyone spares the partner.
    /// </summary>
    [Theory]
    [InlineData("player", "clear-action block", false)]
    [InlineData("partner", "hit", true)]
    [InlineData("nobody", "block", false)]
    // Turned aside by the pane, it misses the player and the partner alike.
    [InlineData("wall player partner", "block", false)]
    // A ragdoll that is no one's stops it without deciding anything.
    [InlineData("stranger partner", "block", false)]
    public void The_first_ragdoll_an_object_strikes_decides_and_scenery_only_turns_it_aside(string inTheWay, string heard, bool partnerLimp)
    {
        using var test = new TestWorld();
        Content.Effects.Effects.Install(test.World);
        var said = new List<string>();
        BodyGuardObject? thrown = null;
        BodyGuardPlayerController? partner = null;
        test.Load("stage", scene =>
        {
            var z = 2f;
            foreach (var what in inTheWay.Split(' '))
            {
                var node = scene.Add(what);
                // The partner waits at z 6; the others stand one metre apart from z 2 in the order
                // listed, so the earlier word is met first.
                node.Position = new Vector3(0, 1, what == "partner" ? 6 : z++);
                if (what == "wall")
                {
                    // A pane that stops the object but turns it off the line, a little to the side.
                    node.Layer = Layers.Obstacle;
                    node.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 2, 0.1f) });
                    // The pane now spans x 0.1 to 0.5 while the object, of radius 0.15, flies
                    // along x 0. They overlap by just 0.05, so the object glances off the edge.
                    node.Position += new Vector3(0.3f, 0, 0);
                    continue;
                }
                if (what == "nobody") continue;
                var body = node.AddChild("body");
                body.Layer = Layers.Ragdoll;
                body.AddComponent(new Rigidbody { IsKinematic = true });
                body.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 0.4f) });
                // Has a body on the ragdoll layer but no character above it, which is the case of
                // a strike that belongs to nobody.
                if (what == "stranger") continue;
                var character = node.AddComponent(new BodyGuardPlayerController
                {
                    characterType = what == "partner" ? CharacterType.Girl : CharacterType.Boy,
                    animator = node.AddComponent<Poses>(),
                });
                if (what == "partner") partner = character;
            }
            var thing = scene.Add("thrown");
            thing.Position = new Vector3(0, 1, 0);
            // Continuous detection keeps a fast object from skipping over the 0.1 thick pane
            // between two steps.
            var rigidbody = thing.AddComponent(new Rigidbody { IsKinematic = true, Ccd = true });
            thing.AddComponent(new SphereCollider { Radius = 0.15f });
            thrown = thing.AddComponent(new BodyGuardObject { rigidbody = rigidbody, targetPoint = new Vector3(0, 1, 6), forceMultyple = 8 / 0.02f });
        });
        // The bodies join the simulation at its first step.
        test.World.RunFrames(2);
        partner?.Initialize(false);
        // Girl is the one to be protected: striking her reports a hit, while striking the Boy runs
        // the clear action and then reports a block.
        thrown!.Initialize(CharacterType.Girl, () => said.Add("clear-action"), clear => said.Add(clear ? "block" : "hit"), () => { });
        thrown.Throw();
        test.World.RunFrames(60 * 6);
        Assert.Equal(heard, string.Join(" ", said));
        // Also true when nobody was struck, so the flag means the throw has been decided, not that
        // there was contact.
        Assert.True(thrown.IsCollision);
        // The bodies start kinematic; limp means that physics has taken over all of them.
        if (partner is not null) Assert.Equal(partnerLimp, partner.rigidbodyController.ragdollRigids.All(b => !b.IsKinematic));
    }

    /// <summary>
    /// Ignores triggers, so a character has a controller to call without any animation being set
    /// up.
    /// </summary>
    sealed class Poses : AnimationController
    {
        protected override void OnTrigger(string name) { }
    }
}
