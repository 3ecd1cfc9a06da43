using Nuzzleby.Engine.Particles;
using Nuzzleby.Game.Shell.Pool;

namespace Nuzzleby.Game.Shell.Effects;

/// <summary>A pooled particle effect: plays its systems and returns itself once all of them have stopped.</summary>
public sealed class ParticlesRecycle : RecycleObject
{
    Action<RecycleObject>? restore;
    readonly List<ParticleSystem> systems = [];
    int running;

    public IReadOnlyList<ParticleSystem> Systems => systems;

    /// <summary>The turn the template gave the effect, which it takes in the world whenever it plays.</summary>
    public System.Numerics.Quaternion TemplateRotation { get; private set; } = System.Numerics.Quaternion.Identity;

    public override void Initialize(Action<RecycleObject> restore)
    {
        this.restore = restore;
        TemplateRotation = Node.LocalRotation;
        systems.Clear();
        systems.AddRange(Node.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
        foreach (var system in systems) system.Stopped += OnStopped;
    }

    public void Play()
    {
        running = systems.Count;
        foreach (var system in systems) system.Play();
        if (running == 0) restore?.Invoke(this);
    }

    void OnStopped(ParticleSystem system)
    {
        if (running <= 0) return;
        running--;
        if (running == 0) restore?.Invoke(this);
    }
}
