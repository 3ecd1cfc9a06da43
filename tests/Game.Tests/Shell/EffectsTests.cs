/*
 * Tests the pooled effects of the game: particles, floating texts and sounds. Templates build
 * small nodes in code, a ParticleController in a loaded scene plays them by id, and the world is
 * stepped frame by frame until they end. What matters is the full cycle, in which an effect
 * appears, finishes, goes back to its pool and can be used again in a clean state.
 */
using System.Numerics;
using Nuzzleby.Engine.Audio;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Text;
using Nuzzleby.Game.Shell.Effects;
using Nuzzleby.Game.Shell.Pool;

namespace Nuzzleby.Game.Tests.Shell;

public sealed class EffectsTests
{
    /// <summary>
    /// Four particles that live half a second, emitted within a tenth, so the effect ends by itself
    /// well inside the frames a test runs.
    /// </summary>
    static readonly ParticleSettings Puff = new() { Duration = 0.1f, Bursts = [new Burst(0, 4)], Lifetime = 0.5f, MaxParticles = 4 };

    static RecycleTemplate Particles(string name) => new(name, node =>
    {
        node.AddComponent(new ParticleSystem { Settings = Puff });
        return node.AddComponent<ParticlesRecycle>();
    });

    static RecycleTemplate Text(string name) => new(name, node =>
    {
        // The text sits on a child node while the recycling component is on the parent.
        node.AddChild("text").AddComponent(new WorldText { Text = "+5", Style = new TextStyle { Font = Fonts.Get("Nunito_800ExtraBold", TestWorld.AssetsFolder) } });
        return node.AddComponent(new FloatingTextParticleRecycle { time = 0.5f });
    });

    [Fact]
    public void An_id_listed_twice_plays_both_effects_which_return_when_their_particles_stop()
    {
        using var test = new TestWorld();
        ParticleController controller = null!;
        test.Load("fx", scene => controller = scene.Add("effects").AddComponent(new ParticleController
        {
            particles = [new ParticleRow("Collision", Particles("a"), plusY: 1), new ParticleRow("Collision", Particles("b"))],
        }));
        // The controller placed in the scene must be the one that Instance returns, so that no
        // second one is created beside it.
        Assert.Same(controller, ParticleController.Instance(test.World));

        controller.PlayParticle("Collision", new Vector3(1, 0, 0));
        test.World.Frame();
        var playing = controller.Node.GetComponentsInChildren<ParticlesRecycle>();
        Assert.Equal(["a", "b"], playing.Select(p => p.Node.Name).Order());
        // Row "a" adds its plusY of 1 to the height asked for, so (1, 0, 0) becomes (1, 1, 0).
        Assert.Equal(new Vector3(1, 1, 0), playing.Single(p => p.Node.Name == "a").Node.Position);
        test.World.RunFrames(60);
        Assert.Empty(controller.Node.GetComponentsInChildren<ParticlesRecycle>());
        Assert.Empty(test.Errors);
    }

    [Fact]
    public void An_unknown_id_is_reported_once_and_plays_nothing()
    {
        using var test = new TestWorld();
        // No scene supplies a controller here, so Instance has to provide one itself.
        var controller = ParticleController.Instance(test.World);
        controller.PlayParticle("Nope", Vector3.Zero);
        controller.FloatingTextParticlePlay("Nope", Vector3.Zero);
        test.World.Frame();
        // Two calls with the same unknown id, one for particles and one for floating text, leave a
        // single error between them.
        Assert.Contains("\"Nope\"", Assert.Single(test.TakeErrors()));
    }

    [Fact]
    public void A_floating_text_rises_fades_and_is_fully_visible_again_the_second_time()
    {
        using var test = new TestWorld();
        ParticleController controller = null!;
        test.Load("fx", scene => controller = scene.Add("effects").AddComponent(new ParticleController
        {
            floatParticles = [new FloatParticleRow("+5", Text("plus"), floatingTextY: 0.5f)],
        }));
        controller.FloatingTextParticlePlay("+5", Vector3.Zero);
        var text = controller.Node.GetComponentInChildren<WorldText>()!;
        test.World.RunFrames(15);
        Assert.InRange(text.Alpha, 0.01f, 0.99f);
        // The row places the text at height 0.5, so anything above that is the rise itself.
        Assert.True(text.Node.Position.Y > 0.5f);
        test.World.RunFrames(30);
        // By now 45 frames have passed, more than the text's time of 0.5 needs.
        Assert.False(text.Node.ActiveInHierarchy);
        controller.FloatingTextParticlePlay("+5", Vector3.Zero);
        // Checked before another frame runs: the alpha lost in the first fade must be restored at
        // the moment of playing. The same text object is active again, which shows that it was
        // reused.
        Assert.Equal(1, text.Alpha);
        Assert.True(text.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Two_sounds_at_once_play_on_two_sources_that_are_idle_again_after_their_clips()
    {
        using var test = new TestWorld();
        var player = new SFXPlayer();
        var clip = new AudioClip("blip", new float[AudioClip.SampleRate / 4]);
        var sfx = new ScriptableSFXObject { Id = "blip", audioClip = clip, sfxPlayer = player };
        sfx.Play(test.World);
        sfx.Play(test.World);
        // The first sound is still playing when the second starts, so it can't lend its source and
        // another is added.
        Assert.Equal(2, player.SourceCount(test.World));
        Assert.Equal(2, test.World.Audio.PlayingCount);
        test.World.RunFrames(20);
        Assert.Equal(2, player.IdleCount(test.World));
        sfx.Play(test.World);
        // Both sources are idle by now, so the third sound takes one of them and the count stays
        // at two.
        Assert.Equal(2, player.SourceCount(test.World));
    }
}
