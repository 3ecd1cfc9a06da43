namespace Nuzzleby.Engine.Graphics;

/// <summary>What there is to draw: the meshes, the cameras and the light of every live scene.</summary>
public sealed class GraphicsSystem
{
    readonly List<MeshRenderer> renderers = [];
    readonly List<Camera> cameras = [];
    readonly List<Lighting> lights = [];

    public ReadOnlySpan<MeshRenderer> Renderers => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(renderers);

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

    internal void Add(MeshRenderer renderer) => renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => renderers.Remove(renderer);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Lighting lighting) => lights.Add(lighting);

    internal void Remove(Lighting lighting) => lights.Remove(lighting);
}
