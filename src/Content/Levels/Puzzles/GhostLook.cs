using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Valentine;

namespace Nuzzleby.Content.Levels.Puzzles;

/// <summary>Ghost templates: a white, see-through copy of a prop that the stage tints, with a slightly smaller trigger.</summary>
static class GhostLook
{
    static readonly Dictionary<Mesh, Mesh> White = [];
    static readonly Lock Gate = new();

    static readonly Material Ghost = new() { Name = "ghost", Blend = BlendMode.Transparent, CastShadows = false, ReceiveShadows = false };

    // Items may touch: a ghost only counts as blocked when it really cuts into another item.
    const float Slack = 0.88f;

    /// <summary>A switched-off template of the ghost of <paramref name="prop"/>, as a root of the scene.</summary>
    public static Node Template(Scene scene, string prop)
    {
        var mesh = Props.Props.Mesh(prop);
        var node = scene.Add($"ghost template {prop}");
        node.SetActive(false);
        node.AddComponent(new MeshRenderer { Mesh = Whitened(mesh), Material = Ghost, SortOrder = 5 });
        node.AddComponent(new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Size * Slack, IsTrigger = true });
        node.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        node.AddComponent<GhostObjectAction>();
        return node;
    }

    static Mesh Whitened(Mesh mesh)
    {
        lock (Gate)
        {
            if (White.TryGetValue(mesh, out var white)) return white;
            var colours = new Colour[mesh.Colours.Length];
            Array.Fill(colours, Colour.White);
            white = new Mesh(mesh.Name + " ghost", mesh.Positions, mesh.Normals, colours, mesh.Indices);
            White[mesh] = white;
            return white;
        }
    }
}
