/*
 * Turns the engine's per-frame calls and the world's pause, focus and quit signals into events,
 * which FrameHostService forwards to its own subscribers. Awake attaches to the world and
 * OnDestroy detaches from it.
 */
using Nuzzleby.Engine.Scenes;
using Sandrake.Utility;

namespace Sandrake.Engine;

/// <summary>The framework's per-frame hook in the engine: frame, late frame, pause, focus, quit and disable events.</summary>
public sealed class FrameHostComponent : Component, IUpdatable, ILateUpdatable
{
    public event Action? Updated;

    public event Action? LateUpdated;

    public event Action<bool>? ApplicationPaused;

    public event Action<bool>? ApplicationFocused;

    public event Action? ApplicationQuitting;

    public event Action? Disabled;

    protected override void Awake()
    {
        World.Paused += OnPaused;
        World.FocusChanged += OnFocus;
        World.Quitting += OnQuit;
    }

    public void Update()
    {
        Updated?.Invoke();
        // Runs after the Updated handlers, so a handler that throws keeps the waiting callbacks
        // from running in that call.
        ThreadUtility.InvokeAwaitingCallbacks();
    }

    public void LateUpdate() => LateUpdated?.Invoke();

    void OnPaused(bool paused) => ApplicationPaused?.Invoke(paused);

    void OnFocus(bool focus) => ApplicationFocused?.Invoke(focus);

    void OnQuit() => ApplicationQuitting?.Invoke();

    protected override void OnDisable() => Disabled?.Invoke();

    protected override void OnDestroy()
    {
        // The world holds these delegates, and with them the component, until they are removed.
        World.Paused -= OnPaused;
        World.FocusChanged -= OnFocus;
        World.Quitting -= OnQuit;
    }
}
