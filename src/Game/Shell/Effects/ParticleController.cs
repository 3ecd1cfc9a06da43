using System.Numerics;
using System.Runtime.CompilerServices;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Pool;

namespace Nuzzleby.Game.Shell.Effects;

/// <summary>
/// The table of pooled effects of a world, played by string id at a point or on a node: particle bursts,
/// floating texts and swelling texts. Its rows are authored where it is made; it builds one pool per row on waking.
/// </summary>
public sealed class ParticleController : Component
{
    static readonly ConditionalWeakTable<World, ParticleController> Instances = new();

    readonly List<(ParticleRow Row, Factory Pool)> particlePools = [];
    readonly List<(FloatParticleRow Row, Factory Pool)> floatPools = [];
    readonly List<(ScaleParticleRow Row, Factory Pool)> scalePools = [];
    readonly HashSet<string> reported = [];

    public ParticleRow[] particles { get; init; } = [];

    public FloatParticleRow[] floatParticles { get; init; } = [];

    public ScaleParticleRow[] scaleParticles { get; init; } = [];

    /// <summary>Where effect objects are placed; this node when not set.</summary>
    public Node? particleParent { get; set; }

    /// <summary>The main camera, taken at creation, that texts face and float texts live under.</summary>
    public Camera? camera { get; private set; }

    /// <summary>
    /// The world's controller: the one already found, else the first in a loaded scene, else a new empty one on an
    /// object that outlives scene changes.
    /// </summary>
    public static ParticleController Instance(World world)
    {
        if (Instances.TryGetValue(world, out var cached) && !cached.IsDestroyed) return cached;
        var found = world.Persistent.FindComponent<ParticleController>();
        foreach (var scene in world.Scenes.Loaded)
            found ??= scene.FindComponent<ParticleController>();
        if (found is null || found.IsDestroyed)
            found = world.Persistent.Add($"{nameof(ParticleController)} (Singleton)").AddComponent<ParticleController>();
        Instances.AddOrUpdate(world, found);
        return found;
    }

    protected override void Awake()
    {
        Instances.AddOrUpdate(World, this);
        camera = World.Graphics.ActiveCamera;
        var parent = particleParent ??= Node;
        foreach (var row in particles) particlePools.Add((row, new Factory(row.Template, Math.Max(1, row.poolSize), parent)));
        foreach (var row in floatParticles) floatPools.Add((row, new Factory(row.floatingTextParticle, 5, camera?.Node ?? parent)));
        foreach (var row in scaleParticles) scalePools.Add((row, new Factory(row.scaleTextParticle, 5, parent)));
    }

    /// <summary>Plays every particle row of the id: on <paramref name="parent"/> at its origin, else at the point raised by the row.</summary>
    public void PlayParticle(string Id, Vector3 position, Node? parent = null)
    {
        var played = false;
        foreach (var (row, pool) in particlePools)
        {
            if (row.Id != Id) continue;
            played = true;
            var effect = pool.Get<ParticlesRecycle>();
            if (parent is not null)
            {
                effect.Node.SetParent(parent, keepWorld: false);
                effect.Node.LocalPosition = Vector3.Zero;
            }
            else effect.Node.Position = position + new Vector3(0, row.plusY, 0);
            effect.Node.Rotation = effect.TemplateRotation;
            effect.Play();
        }
        if (!played) Missing(Id);
    }

    public void FloatingTextParticlePlay(string Id, Vector3 position)
    {
        var played = false;
        foreach (var (row, pool) in floatPools)
        {
            if (row.Id != Id) continue;
            played = true;
            var effect = pool.Get<FloatingTextParticleRecycle>();
            effect.Node.Position = position + new Vector3(0, row.floatingTextY, 0);
            effect.Play(CameraRotation);
        }
        if (!played) Missing(Id);
    }

    public void ScaleTextParticlePlay(string Id, Vector3 position)
    {
        var played = false;
        foreach (var (row, pool) in scalePools)
        {
            if (row.Id != Id) continue;
            played = true;
            var effect = pool.Get<ScaleTextParticleRecycle>();
            effect.Node.Position = position + new Vector3(0, row.plusY, 0);
            effect.Play(CameraRotation);
        }
        if (!played) Missing(Id);
    }

    public bool Has(string Id) =>
        particles.Any(r => r.Id == Id) || floatParticles.Any(r => r.Id == Id) || scaleParticles.Any(r => r.Id == Id);

    Quaternion CameraRotation
    {
        get
        {
            if (camera is null || camera.IsDestroyed) camera = World.Graphics.ActiveCamera;
            return camera?.Node.Rotation ?? Quaternion.Identity;
        }
    }

    // An effect nobody authored plays nothing; saying so once points at the typo.
    void Missing(string id)
    {
        if (reported.Add(id)) World.Log.Error($"ParticleController: no effect with id \"{id}\".");
    }
}
