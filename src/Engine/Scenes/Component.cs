using Nuzzleby.Engine.Routines;

namespace Nuzzleby.Engine.Scenes;

/// <summary>Runs every frame while its component is enabled and its node active.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>Runs after animation, every frame while enabled.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}

/// <summary>Runs once per physics step, before the frame's updates.</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}

/// <summary>Runs once at the end of every frame, after drawing.</summary>
public interface IEndOfFrame
{
    void EndOfFrame();
}

/// <summary>
/// A piece of behaviour on a node. The world calls its moments: <see cref="Awake"/> when its scene is built
/// (or when first activated), <see cref="OnEnable"/>/<see cref="OnDisable"/> with its node, <see cref="Start"/>
/// before its first frame, <see cref="OnDestroy"/> at the end of the frame it is destroyed in.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public Node Node { get; internal set; } = null!;

    public World World => Node.World;

    public bool Awoken { get; internal set; }

    internal bool Started { get; set; }

    internal bool Live { get; set; }

    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Node is not null) Node.World.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an active node, not destroyed: what the world updates.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node is { ActiveInHierarchy: true, IsDestroyed: false };

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine that ends with this component's node, or when the node is switched off.</summary>
    public RoutineHandle StartRoutine(IEnumerator<object?> routine) => World.Routines.Start(routine, this);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>
    /// A fresh, unattached copy for <see cref="Scenes.Node.Instantiate"/>: the same settings, sharing what they refer to.
    /// A component that owns a collection overrides this to copy it.
    /// </summary>
    protected internal virtual Component Copy()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.Awoken = false;
        copy.Started = false;
        copy.Live = false;
        copy.IsDestroyed = false;
        return copy;
    }

    public void Destroy() => Node.World.DestroyComponent(this);

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";
}
