using Nuzzleby.Engine.Particles;

namespace Nuzzleby.Engine.Graphics;

/// <summary>What there is to draw: the meshes, the cameras and the light of every live scene.</summary>
public sealed class GraphicsSystem
{
    readonly List<MeshRenderer> renderers = [];
    readonly List<Camera> cameras = [];
    readonly List<Lighting> lights = [];
    readonly List<ParticleSystem> particles = [];

    public ReadOnlySpan<MeshRenderer> Renderers => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(renderers);

    /// <summary>Enabled particle systems; each holds this frame's <see cref="ParticleSystem.Instances"/>.</summary>
    public IReadOnlyList<ParticleSystem> Particles => particles;

    /// <summary>The enabled camera with the highest priority; among equals the latest enabled.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in cameras)
                if (best is null || camera.Priority >= best.Priority) best = camera;
            return best;
        }
    }

    public Lighting? Lighting => lights.Count > 0 ? lights[^1] : null;

    /// <summary>
    /// Whether something draws this world's frames: set by the window and the film's camera. Where nothing does
    /// (headless worlds, tests), work done only for the picture is skipped.
    /// </summary>
    public bool IsDrawn { get; set; }

    /// <summary>Takes pictures of parts of a scene; null where nothing draws (headless worlds, tests).</summary>
    public IPictureTaker? Pictures { get; set; }

    /// <summary>Saves the screen to a file; null where nothing draws.</summary>
    public IScreenCapture? Screen { get; set; }

    internal void Add(MeshRenderer renderer) => renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => renderers.Remove(renderer);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(ParticleSystem system) => particles.Add(system);

    internal void Remove(ParticleSystem system) => particles.Remove(system);

    internal void Add(Lighting lighting) => lights.Add(lighting);

    internal void Remove(Lighting lighting) => lights.Remove(lighting);
}
