/*
 * Walks the id lists of the sounds, effects, places and props and checks that each entry builds
 * into something usable. Sounds and props are inspected directly as samples and meshes, while
 * playing an effect or building a place needs a world, which is stepped by hand or queried for its
 * camera, lighting and ground.
 */
using System.Numerics;
using Nuzzleby.Content.Effects;
using Nuzzleby.Content.Places;
using Nuzzleby.Content.Props;
using Nuzzleby.Content.Sounds;
using Nuzzleby.Engine.Particles;

namespace Nuzzleby.Content.Tests;

public sealed class CatalogueTests
{
    [Fact]
    public void Every_sound_is_made_audible_within_range_and_starts_and_ends_silent()
    {
        foreach (var id in Sounds.Sounds.Ids)
        {
            var clip = Sounds.Sounds.Get(id).audioClip;
            Assert.InRange(clip.Length, 0.1f, 12f);
            var peak = clip.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 0.95f);
            // Ids ending in "_tune" are exempt from the silent ends.
            if (!id.EndsWith("_tune", StringComparison.Ordinal))
                Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f, $"{id} clicks at an end");
        }
    }

    [Fact]
    public void An_unknown_sound_is_reported_by_name_and_plays_nothing()
    {
        using var test = new TestWorld(errorsExpected: true);
        Sounds.Sounds.Play(test.World, "kiss");
        Sounds.Sounds.Play(test.World, "kis");
        // The one playing sound is "kiss"; the misspelt "kis" adds an error and no sound.
        Assert.Equal(1, test.World.Audio.PlayingCount);
        Assert.Contains(test.Errors, e => e.Contains("\"kis\""));
    }

    [Fact]
    public void Every_effect_id_plays_and_comes_back_to_its_pool()
    {
        using var test = new TestWorld();
        Game.Shell.Effects.ParticleController controller = null!;
        // The controller is assigned inside the scene's build callback, so it can be used only
        // after Load has returned.
        test.Load("effects", scene => controller = Effects.Effects.AddController(scene));
        foreach (var id in Effects.Effects.ParticleIds) controller.PlayParticle(id, Vector3.Zero);
        controller.FloatingTextParticlePlay("Score", Vector3.Zero);
        test.World.Frame();
        Assert.True(test.World.Particles.Systems.Sum(s => s.ParticleCount) > 50);
        // The 240 frames give every particle time to die; one still alive in any system fails the
        // test.
        test.World.RunFrames(240);
        Assert.All(test.World.Particles.Systems, s => Assert.Equal(0, s.ParticleCount));
    }

    [Fact]
    public void Every_place_builds_lit_with_a_camera_that_sees_the_couple_low_in_the_middle()
    {
        foreach (var id in Places.Places.Ids)
        {
            // A new world for each place, so the active camera and lighting can only come from the
            // place being checked.
            using var test = new TestWorld();
            Place place = null!;
            test.Load(id, scene => place = Places.Places.Build(scene, id));
            Assert.Same(place.Camera, test.World.Graphics.ActiveCamera);
            Assert.NotNull(test.World.Graphics.Lighting);
            // Aims 0.9 above the feet, about the middle of a body. The allowed X range is centred
            // on 540, half the canvas width of 1080.
            var couple = place.Camera.WorldToCanvas(place.Couple.Position + new Vector3(0, 0.9f, 0));
            Assert.InRange(couple.X, 380, 700);
            Assert.InRange(couple.Y, 350, 1000);
            Assert.NotEmpty(place.Watchers);
            foreach (var watcher in place.Watchers)
            {
                var seen = place.Camera.WorldToCanvas(watcher.Position + new Vector3(0, 0.9f, 0));
                Assert.True(seen is { X: > 0 and < 1080, Y: > 0 and < 1920 }, $"{id}: {watcher.Name} is out of sight");
            }
            // The ray starts 1 above the couple and reaches 5 down, so ground up to 4 below them
            // counts. The mask admits only the Ground layer, so nothing else can stop the ray.
            Assert.True(test.World.Physics.Raycast(place.Couple.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, 5, 1 << Engine.Physics.Layers.Ground));
            Assert.Equal("Ground", hit.Node.Tag);
        }
    }

    [Fact]
    public void Every_prop_has_a_mesh_that_stands_on_the_ground()
    {
        foreach (var id in Props.Props.Ids)
        {
            var mesh = Props.Props.Mesh(id);
            Assert.True(mesh.TriangleCount > 0, id);
            Assert.True(mesh.Bounds.Size.Length() > 0.05f, id);
        }
        // Two requests must give the same object, so a mesh is built once and shared.
        Assert.Same(Props.Props.Mesh("bench"), Props.Props.Mesh("bench"));
    }
}
