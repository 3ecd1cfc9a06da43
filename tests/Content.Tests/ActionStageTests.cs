using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Doll;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests;

[Collection("scenes")]
public sealed class ActionStageTests
{
    static IEnumerable<LevelData> Levels => DollLevels.Levels.Concat(PoseLevels.Levels);

    public static TheoryData<string, PlayerGoal> Runs() => StageAlone.WinAndLose(Levels);

    /// <summary>
    /// Kissing only while the doll's back is turned wins; kissing through its turn gets the couple shot and loses.
    /// The posing stages cannot be lost: a careless first drag still ends on a clear. Each ends exactly once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_scripted_player_plays_every_action_level_by_pointer_alone(string sceneName, PlayerGoal goal)
    {
        using var test = new TestWorld();
        var level = Levels.Single(l => l.sceneName == sceneName);
        IStagePlayer player = new IStagePlayer[] { new DollPlayer(), new PosePlayer() }.Single(p => p.Plays(level.levelType));
        using var stage = new StageAlone(test, level);
        var frames = stage.Play(player, goal, 60 * 120);
        stage.World.RunFrames(120);
        var losable = level.levelType == DollLevels.Type;
        var lost = losable && goal == PlayerGoal.Lose;
        Assert.Equal(lost ? 0 : 1, stage.Completions);
        Assert.Equal(lost ? 1 : 0, stage.Failures);
        if (losable && !lost)
        {
            // The player's couple never kissed in the doll's sight and lives; the others kissed on and were shot or not.
            var groups = stage.Scene.FindComponents<KisserRagdollGroup>(includeInactive: true);
            Assert.Contains(groups, g => g.Node.Name == "Couple" && g.IsAlive);
            if (sceneName == "Doll02_Beach") Assert.Contains(groups, g => g.Node.Name == "Couple 1" && !g.IsAlive);
        }
        TestContext.Current.SendDiagnosticMessage($"{sceneName} {goal}: {(stage.Completions > 0 ? "cleared" : "lost")} after {frames} frames ({frames / 60f:F1} s)");
    }

    /// <summary>
    /// A couple standing on the lawn is only bones that the animation moves; shot, each of the two gets its jointed
    /// bodies where it stands and falls to the ground in one piece, while the couples not shot stay without bodies.
    /// Six seconds after the shot both lie still.
    /// </summary>
    [Fact]
    public void A_doll_couple_gets_its_bodies_when_shot_and_falls_in_one_piece()
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, DollLevels.Levels.Single(l => l.sceneName == "Doll02_Beach"));
        stage.World.RunFrames(30);
        var groups = stage.Scene.FindComponents<KisserRagdollGroup>(includeInactive: true);
        Assert.All(groups, g => Assert.Empty(g.Node.GetComponentsInChildren<Rigidbody>(includeInactive: true)));

        var shot = groups.Single(g => g.Node.Name == "Couple 1");
        var people = shot.Node.GetComponentsInChildren<Person>().ToList();
        var standing = people.Select(p => p.HeadBone.Position.Y).ToList();
        shot.Die();
        stage.World.RunFrames(120);

        var bodies = shot.Node.GetComponentsInChildren<Rigidbody>();
        Assert.Equal(11 * people.Count, bodies.Count);
        Assert.All(bodies, b => Assert.False(b.IsKinematic));
        for (var i = 0; i < people.Count; i++)
        {
            var head = people[i].HeadBone.Position;
            Assert.True(head.Y < standing[i] * 0.5f, $"{people[i].Node.Name}'s head fell from {standing[i]:F2} m to {head.Y:F2} m");
            // Held at the joints: the head still sits on the shoulders, and the body lies on the ground, not under it.
            var chest = people[i].Skeleton.Bones[Bone.Chest].Position;
            Assert.InRange(System.Numerics.Vector3.Distance(head, chest), 0.1f, 0.6f);
            Assert.True(head.Y > -0.05f, $"{people[i].Node.Name}'s head sank to {head.Y:F2} m");
        }
        Assert.All(groups.Where(g => g != shot), g => Assert.Empty(g.Node.GetComponentsInChildren<Rigidbody>(includeInactive: true)));
        // Lying, the two settle within a few seconds of landing, limbs and head included, and leave the simulation.
        stage.World.RunFrames(240);
        Assert.All(bodies, b => Assert.True(b.IsSleeping, $"{b.Node.Name} is still simulated after the fall"));
    }
}
