/*
 * Runs particle systems frame by frame and checks how many particles live, when a system stops and
 * what it allocates. Each test loads a scene holding one system, calls Play and then counts frames
 * as time, 60 to the second.
 */
using System.Numerics;
using Nuzzleby.Engine.Particles;

namespace Nuzzleby.Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    static readonly ParticleSettings Burst = new()
    {
        Duration = 0.5f,
        Bursts = [new Burst(0, 10)],
        Lifetime = 1,
        Speed = 2,
        Gravity = new Vector3(0, -5, 0),
        SizeOverLife = LifeCurve.Shrink,
        MaxParticles = 16,
    };

    /// <summary>
    /// Particles outlive the 0.5 s of emission: all ten are there after 51 frames. After 66 their 1
    /// s is over, and only then has the system stopped, once.
    /// </summary>
    [Fact]
    public void A_burst_spawns_at_once_lives_its_lifetime_and_then_the_system_reports_it_stopped()
    {
        using var test = new TestWorld();
        ParticleSystem system = null!;
        test.Load("burst", scene => system = scene.Add("fx").AddComponent(new ParticleSystem { Settings = Burst }));
        var stops = 0;
        system.Stopped += _ => stops++;
        system.Play();
        test.World.Frame();
        Assert.Equal(10, system.ParticleCount);
        Assert.Equal(10, system.Instances.Length);
        var first = system.Instances[0];
        Assert.True(first.Size < 0.2f && first.Size > 0.15f, "size follows its curve");
        test.World.RunFrames(50);
        Assert.Equal(10, system.ParticleCount);
        // In these 50 frames a particle sent straight up at 2 would rise about 1.67, and gravity
        // takes off about 1.74.
        Assert.True(system.Instances[0].Position.Y < first.Position.Y + 0.5f, "gravity pulls them down");
        test.World.RunFrames(15);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.Equal(1, stops);
    }

    /// <summary>
    /// Nothing dies within the test, as a lifetime is 100 s. After 3 s the rate has asked for 90
    /// particles, and the cap holds them at 64.
    /// </summary>
    [Fact]
    public void Emission_over_time_follows_the_rate_and_a_full_system_drops_the_rest()
    {
        using var test = new TestWorld();
        ParticleSystem system = null!;
        var settings = new ParticleSettings { Duration = 10, Rate = 30, Lifetime = 100, MaxParticles = 64 };
        test.Load("rate", scene => system = scene.Add("fx").AddComponent(new ParticleSystem { Settings = settings }));
        system.Play();
        test.World.RunFrames(60);
        Assert.InRange(system.ParticleCount, 29, 31);
        test.World.RunFrames(120);
        Assert.Equal(64, system.ParticleCount);
    }

    /// <summary>
    /// The first 120 frames span two lifetimes, so births and deaths balance before measuring
    /// starts. The count check shows that the frames measured had real work in them.
    /// </summary>
    [Fact]
    public void Steady_frames_of_a_looping_system_allocate_nothing()
    {
        using var test = new TestWorld();
        ParticleSystem system = null!;
        var settings = Burst with { Loop = true, Rate = 40, MaxParticles = 128, Palette = [Mathematics.Colour.White, Mathematics.Colour.Black] };
        test.Load("steady", scene => system = scene.Add("fx").AddComponent(new ParticleSystem { Settings = settings }));
        system.Play();
        test.World.RunFrames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        test.World.RunFrames(120);
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(system.ParticleCount > 20);
        Assert.Equal(0, spent);
    }
}
