using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// A line through world points, drawn as a chain of <see cref="Segment"/> pieces stretched from point to point:
/// a mesh that runs along z from 0 to 1 and is one unit thick. Pieces are kept and reused as the line changes.
/// </summary>
public sealed class LineRenderer : Component
{
    readonly List<Vector3> points = [];
    readonly List<Node> pieces = [];

    public Mesh? Segment { get; set; }

    public Material Material { get; set; } = Material.Default;

    public float Width { get; set; } = 0.05f;

    public int SortOrder { get; set; }

    /// <summary>Where the material's picture starts along every piece of the line (see <see cref="MeshRenderer.TextureOffset"/>).</summary>
    public Vector2 TextureOffset
    {
        get => textureOffset;
        set
        {
            if (textureOffset == value) return;
            textureOffset = value;
            foreach (var piece in pieces)
                if (piece.GetComponent<MeshRenderer>() is { } renderer) renderer.TextureOffset = value;
        }
    }

    Vector2 textureOffset;

    public int PositionCount => points.Count;

    public Vector3 GetPosition(int index) => points[index];

    /// <summary>Replaces the line's points.</summary>
    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        points.Clear();
        for (var i = 0; i < positions.Count; i++) points.Add(positions[i]);
        Refresh();
    }

    public void SetPositionCount(int count)
    {
        while (points.Count > count) points.RemoveAt(points.Count - 1);
        while (points.Count < count) points.Add(points.Count > 0 ? points[^1] : Node.Position);
        Refresh();
    }

    public void SetPosition(int index, Vector3 position)
    {
        points[index] = position;
        Refresh();
    }

    void Refresh()
    {
        var used = 0;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var from = points[i];
            var along = points[i + 1] - from;
            var length = along.Length();
            if (length < 1e-4f) continue;
            if (used == pieces.Count)
            {
                var node = Node.AddChild("segment");
                node.AddComponent(new MeshRenderer { Mesh = Segment, Material = Material, SortOrder = SortOrder, TextureOffset = textureOffset });
                pieces.Add(node);
            }
            var piece = pieces[used++];
            piece.SetActive(true);
            piece.Position = from;
            var up = MathF.Abs(along.Y) > 0.99f * length ? Vector3.UnitZ : Vector3.UnitY;
            piece.Rotation = Angles.LookRotation(along / length, up);
            piece.LocalScale = new Vector3(Width, Width, length);
        }
        for (var i = used; i < pieces.Count; i++) pieces[i].SetActive(false);
    }
}
