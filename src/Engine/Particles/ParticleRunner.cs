namespace Nuzzleby.Engine.Particles;

/// <summary>Moves every enabled particle system once a frame, after the camera rig and before drawing.</summary>
public sealed class ParticleRunner
{
    readonly List<ParticleSystem> systems = [];
    readonly World world;

    internal ParticleRunner(World world)
    {
        this.world = world;
        world.AddStep(FrameStep.Layout, Tick);
    }

    public IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);

    void Tick()
    {
        var scaled = world.Time.DeltaTime;
        var unscaled = world.Time.UnscaledDeltaTime;
        // A stop handler may switch systems off; walk backwards so removals don't skip anyone.
        for (var i = systems.Count - 1; i >= 0; i--)
        {
            if (i >= systems.Count) continue;
            systems[i].Tick(scaled, unscaled);
        }
    }
}
