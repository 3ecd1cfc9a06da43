/*
 * Keeps a tree of transforms with components attached, and searches it by name or type. Local
 * position, rotation and scale are what is stored; the world matrix is a cache, rebuilt on reading
 * once a change has marked it dirty. World-space setters convert to local values and go through
 * the local setters, which do the marking. A new node, parent, active switch or component is
 * reported to World only after the node's own data has changed. Destroyed nodes and components can
 * still be in the lists, so searches test IsDestroyed.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Engine.Scenes;

/// <summary>
/// An object in a scene: a transform in the world's left-handed space (x right, y up, z forward, metres),
/// children, and components.
/// </summary>
public sealed class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;
    bool activeSelf = true;
    /// <summary>
    /// Written only through SetActiveInHierarchy; SetActive changes activeSelf and leaves this flag
    /// to World.
    /// </summary>
    bool activeInHierarchy;

    internal Node(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
    }

    public string Name { get; set; }

    public Scene Scene { get; private set; }

    public World World => Scene.World;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    // For the engine's per-frame walks, which must not allocate an enumerator.
    internal List<Node> ChildList => children;

    internal List<Component> ComponentList => components;

    public string Tag { get; set; } = "";

    /// <summary>A physics and drawing layer, one of the world's named layers.</summary>
    public int Layer { get; set; }

    public bool IsDestroyed { get; internal set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Degrees, applied z, then x, then y; read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>
    /// Vectors are rows here, so the leftmost matrix applies first: scale, rotation, translation,
    /// then the parent's matrix. Reading the parent's property cleans the ancestors too, so a clean
    /// node never sits under a dirty one.
    /// </summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                            Matrix4x4.CreateTranslation(localPosition);
                world = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    /// <summary>
    /// The setter undoes the parent's whole matrix: under an unrotated parent at (10, 0, 0) with
    /// scale 2, world (14, 0, 0) is stored as local (2, 0, 0).
    /// </summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null) LocalPosition = value;
            else
            {
                Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
                LocalPosition = Vector3.Transform(value, inverse);
            }
        }
    }

    /// <summary>
    /// Composed from quaternions up the parent chain, leaving scale out; the right-hand factor
    /// turns first. The setter takes the parent's turn off: under a parent turned 90 degrees about
    /// y, a world turn of 120 about y is stored as 30.
    /// </summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 Forward => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, LocalToWorld));

    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, LocalToWorld));

    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, LocalToWorld));

    /// <summary>
    /// Multiplies axis by axis and ignores the turns between nodes: under a parent scaled (2, 1,
    /// 1), an unscaled child turned 90 degrees about z still reports (2, 1, 1), though its own x
    /// axis isn't stretched.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(point, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the node so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var direction = target - Position;
        // Within 1e-5 of the target the direction is too short to define a turn, so the rotation
        // is kept.
        if (direction.LengthSquared() < 1e-10f) return;
        Rotation = Angles.LookRotation(direction, up ?? Vector3.UnitY);
    }

    /// <summary>
    /// Everything below a dirty node is dirty already, which is why it can stop early and repeated
    /// moves stay cheap. Cleaning a child without its parents would break that rule and leave stale
    /// matrices.
    /// </summary>
    void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    /// <summary>Makes a child node; in a running world it wakes at once when active.</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name, Scene);
        child.SetParentInternal(this);
        World.NodeCreated(child);
        return child;
    }

    /// <summary>
    /// With keepWorld the world position and rotation survive, but the local scale is left alone,
    /// so the node's size follows the new parent's scale.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        var position = Position;
        var rotation = Rotation;
        if (parent is not null && parent.Scene != Scene) MoveToScene(parent.Scene);
        SetParentInternal(parent);
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
        }
        World.HierarchyChanged(this);
    }

    void MoveToScene(Scene scene)
    {
        // Has to come before Scene is replaced, since the old scene's root list is the one to
        // leave. Children aren't roots and only change their Scene.
        if (Parent is null) Scene.RemoveRoot(this);
        Scene = scene;
        foreach (var child in children) child.MoveToScene(scene);
    }

    internal void SetParentInternal(Node? parent)
    {
        if (Parent is not null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = parent;
        if (parent is not null) parent.children.Add(this);
        else Scene.AddRoot(this);
        MarkDirty();
        worldDirty = true;
    }

    internal void SetSiblingIndexInternal(int index)
    {
        var list = Parent?.children ?? Scene.RootsInternal;
        // Taken out first, so the index is the final place: moving A in A, B, C to 2 gives B, C,
        // A. Larger indexes are clamped to the end, which SetAsLastSibling relies on.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves the node among its siblings; later siblings draw above earlier ones.</summary>
    public void SetSiblingIndex(int index) => SetSiblingIndexInternal(index);

    public void SetAsLastSibling() => SetSiblingIndexInternal(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndexInternal(0);

    public int SiblingIndex => (Parent?.children ?? Scene.RootsInternal).IndexOf(this);

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        World.HierarchyChanged(this);
    }

    /// <summary>
    /// Reads the parent's stored flag, so parents must be brought up to date before their children;
    /// a root asks its scene instead.
    /// </summary>
    internal bool ComputeActive() => activeSelf && !IsDestroyed && (Parent?.activeInHierarchy ?? Scene.IsLive);

    internal void SetActiveInHierarchy(bool active) => activeInHierarchy = active;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponentInternal(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Runs lazily over the live list: adding or removing a component inside the caller's loop
    /// makes the enumeration throw, so such a loop needs a copy of the results.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) yield return match;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds the components of this node and its children to <paramref name="found"/>, which a caller reuses every frame.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        // An inactive node ends the walk for its whole subtree. Matches are appended, so a caller
        // reusing the list clears it first.
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) found.Add(match);
        foreach (var child in children) child.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // Animations look their tracks up every frame: the path is read in place, not split.
    public Node? Find(string path)
    {
        // The path starts below this node. For "Arm/Hand", end is 3 and the part is Arm; then
        // start is 4, end is -1 and the child Hand is returned.
        var node = this;
        var start = 0;
        while (true)
        {
            var end = path.IndexOf('/', start);
            var part = path.AsSpan(start, (end < 0 ? path.Length : end) - start);
            Node? next = null;
            foreach (var child in node.children)
            {
                if (child.IsDestroyed || !part.SequenceEqual(child.Name)) continue;
                // The first living match is final: a second child of the same name isn't tried
                // when the rest of the path fails under this one.
                next = child;
                break;
            }
            if (next is null) return null;
            if (end < 0) return next;
            node = next;
            start = end + 1;
        }
    }

    /// <summary>
    /// Searches a child's whole subtree before its next sibling, so a deep match under the first
    /// child wins over a direct second child.
    /// </summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Copies this node, its components and its children under <paramref name="parent"/> (a root of the same scene
    /// when null), keeping names and local placement. The copy wakes as a whole once it is complete.
    /// </summary>
    public Node Instantiate(Node? parent)
    {
        var copy = parent is null ? Scene.Add(Name) : parent.AddChild(Name);
        // Switched off while it is filled, so no component wakes before the rest of the copy
        // exists. The later SetActive restores the source's own switch, so a copy of a node that
        // is off stays off.
        copy.SetActive(false);
        CopyInto(copy);
        copy.SetActive(activeSelf);
        return copy;
    }

    void CopyInto(Node copy)
    {
        // These writes bypass the setters, so the matrix has to be marked stale separately.
        copy.localPosition = localPosition;
        copy.localRotation = localRotation;
        copy.localScale = localScale;
        copy.MarkDirty();
        copy.worldDirty = true;
        copy.Tag = Tag;
        copy.Layer = Layer;
        // Copy is shallow unless overridden: a component's reference to a node in the source tree
        // still points there in the copy.
        foreach (var component in components)
            if (!component.IsDestroyed) copy.AddComponent(component.Copy());
        foreach (var child in children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = copy.AddChild(child.Name);
            // Set without SetActive, so World isn't told child by child; it hears of the whole
            // copy when Instantiate switches it on.
            childCopy.activeSelf = child.activeSelf;
            child.CopyInto(childCopy);
        }
    }

    /// <summary>Marks the node and its subtree destroyed; it is gone at the end of the frame.</summary>
    public void Destroy() => World.DestroyNode(this);

    public override string ToString() => Path;
}
