using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Valentine;

/// <summary>A wrapped present the lens can see into: what is inside, and the wrapping that turns see-through.</summary>
public sealed record XrayTarget(Node Content, IReadOnlyList<MeshRenderer> Wrapping);

/// <summary>
/// The x-ray lens. What lies inside a present is drawn only while the lens is over it, and then the wrapping turns
/// see-through; a content moved to the "Default" layer is no longer hidden.
/// </summary>
public sealed class XrayEmittor : Component, ILateUpdatable
{
    Dictionary<MeshRenderer, (Material Own, Material SeeThrough)> wraps = [];
    List<MeshRenderer> inside = [];

    /// <summary>The lens: it is what moves.</summary>
    public Node? pivot;

    /// <summary>The lens's radius in metres at its scale 1.</summary>
    public float radius = 0.16f;
    public List<XrayTarget> targets = [];

    public void Move(Vector3 point)
    {
        if (pivot is not null) pivot.Position = point;
    }

    /// <summary>True while the lens is over the target, as the screen shows it.</summary>
    public bool Sees(XrayTarget target)
    {
        if (pivot is null || !pivot.ActiveInHierarchy || !IsActiveAndEnabled || World.Graphics.ActiveCamera is not { } camera) return false;
        var centre = camera.WorldToCanvas(pivot.Position);
        var edge = camera.WorldToCanvas(pivot.Position + camera.Node.Right * radius * pivot.LossyScale.X);
        var reach = Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(edge.X, edge.Y));
        var at = camera.WorldToCanvas(target.Content.Position);
        return at.Z > 0 && Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(centre.X, centre.Y)) < reach;
    }

    public void LateUpdate()
    {
        foreach (var target in targets) Show(target, Sees(target));
    }

    protected override void OnDisable()
    {
        foreach (var target in targets) Show(target, false);
    }

    void Show(XrayTarget target, bool seen)
    {
        if (target.Content.IsDestroyed) return;
        // Every frame for every present: the renderers are gathered into one kept list.
        inside.Clear();
        target.Content.CollectInChildren(inside, includeInactive: true);
        foreach (var renderer in inside) renderer.Enabled = seen || renderer.Node.Layer == Layers.Default;
        for (var i = 0; i < target.Wrapping.Count; i++)
        {
            var renderer = target.Wrapping[i];
            if (renderer.IsDestroyed) continue;
            if (!wraps.TryGetValue(renderer, out var looks))
            {
                var own = renderer.Material;
                wraps[renderer] = looks = (own, own with { Blend = BlendMode.Transparent, Tint = own.Tint.WithAlpha(0.3f), CastShadows = false });
            }
            renderer.Material = seen ? looks.SeeThrough : looks.Own;
        }
    }

    protected override Component Copy()
    {
        var copy = (XrayEmittor)base.Copy();
        copy.targets = [.. targets];
        copy.wraps = [];
        copy.inside = [];
        return copy;
    }
}
