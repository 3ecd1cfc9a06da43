/*
 * Hands out meshes from a cache keyed by name alone. A known name returns its stored mesh without
 * running build, so whatever alters the shape must also alter the name.
 */
using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Content;

/// <summary>Generated meshes by name, built once on first use and shared after.</summary>
public static class Meshes
{
    static readonly Dictionary<string, Mesh> Cache = [];
    static readonly Lock Gate = new();

    public static Mesh Get(string name, Action<MeshBuilder> build)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(name, out var mesh)) return mesh;
            var builder = new MeshBuilder();
            build(builder);
            mesh = builder.Build(name);
            // Stored only once built, so a build that throws leaves the name free for another try.
            Cache[name] = mesh;
            return mesh;
        }
    }

    public static int Count
    {
        get
        {
            lock (Gate) return Cache.Count;
        }
    }
}
