using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Valentine;

/// <summary>
/// The tinted copy of a dragged item that shows where it will land: green while nothing is in the way, red while it
/// overlaps another item.
/// </summary>
public sealed class GhostObjectAction : Component, ITriggerHandler
{
    // The look's mint and red, see-through, so the ghost reads as a hint and not as a debug box.
    static readonly Colour Red = Colour.Hex("#F5453D").WithAlpha(0.6f);
    static readonly Colour Green = Colour.Hex("#7FEDB4").WithAlpha(0.55f);

    public List<MeshRenderer> materials = [];
    public string packingObject = "PackingObject";
    public Rigidbody? body;
    public List<Collider> blockObjList = [];

    /// <summary>True while the place under the ghost is free.</summary>
    public bool Clear { get; private set; } = true;

    protected override void Awake()
    {
        Node.Layer = Layers.NoReceiveRayCast;
        foreach (var child in Node.GetComponentsInChildren<Collider>(includeInactive: true)) child.Node.Layer = Layers.NoReceiveRayCast;
        materials = Node.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        body = GetComponent<Rigidbody>() ?? Node.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        foreach (var collider in Node.GetComponentsInChildren<Collider>(includeInactive: true)) collider.IsTrigger = true;
        Free();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsItem(other) || blockObjList.Contains(other)) return;
        blockObjList.Add(other);
        Clear = false;
        Tint(Red);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!blockObjList.Remove(other) || blockObjList.Count > 0) return;
        Free();
    }

    bool IsItem(Collider other) => other.Node.Tag == packingObject || other.AttachedBody?.Node.Tag == packingObject;

    /// <summary>Moves towards a point by a fraction of the way, 0..1.</summary>
    public void Move(Vector3 position, float speed)
    {
        Node.Position = Vector3.Lerp(Node.Position, position, Math.Clamp(speed, 0, 1));
    }

    /// <summary>Hides the ghost; true when the place it showed was free.</summary>
    public bool ClearCheck()
    {
        var free = Clear;
        Node.SetActive(false);
        Free();
        return free;
    }

    void Free()
    {
        blockObjList.Clear();
        Clear = true;
        Tint(Green);
    }

    void Tint(Colour colour)
    {
        foreach (var renderer in materials) renderer.Tint = colour;
    }

    protected override Component Copy()
    {
        var copy = (GhostObjectAction)base.Copy();
        copy.materials = [];
        copy.blockObjList = [];
        copy.body = null;
        return copy;
    }
}
