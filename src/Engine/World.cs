/*
 * Drives a game frame by frame on the calling thread and carries nodes and components through
 * their lives. Frame advances time and input, starts new components, runs fixed steps, updates,
 * routines, tweens, late updates, layout and drawing, and leaves scene changes, destruction and
 * saving to the end. Build and the hooks for added components, enabled changes and hierarchy
 * changes wake and enable components; Enable queues the unstarted ones, and RunStarts starts them
 * and registers them for the per-frame passes. Destroying marks an object at once, but its
 * OnDestroy waits in the pending lists for RunDestruction.
 */
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Audio;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Storage;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Engine;

/// <summary>The steps of a frame that systems hook into, in the order they run.</summary>
public enum FrameStep
{
    /// <summary>
    /// Runs after the pointer and keyboard begin their frame and before the canvas dispatches the
    /// pointer, so input fed in here can reach widgets in the same frame.
    /// </summary>
    Input,
    /// <summary>
    /// Runs once per fixed step, so zero to five times a frame, after the components' FixedUpdate
    /// and before Physics.
    /// </summary>
    FixedUpdate,
    Physics,
    /// <summary>
    /// Comes before LateUpdate, so late updates can adjust or follow the poses set in this frame.
    /// </summary>
    Animation,
    InverseKinematics,
    CameraRig,
    Layout,
    Draw,
    /// <summary>
    /// Runs before scene changes and destruction are carried out, so nodes destroyed during the
    /// frame are still in place here.
    /// </summary>
    EndOfFrame,
}

public sealed record WorldOptions(IClock Clock, int Seed, string DataFolder, string AssetsFolder)
{
    /// <summary>
    /// When null, the world makes a log of its own.
    /// </summary>
    public EngineLog? Log { get; init; }
}

/// <summary>
/// The running game: its scenes, time, chance, input, canvas, sound and saved preferences, and the frame that
/// moves them. Everything in a world runs on the thread that calls <see cref="Frame"/>.
/// </summary>
public sealed partial class World
{
    readonly UpdateList<IUpdatable> updates = new();
    readonly UpdateList<ILateUpdatable> lateUpdates = new();
    readonly UpdateList<IFixedUpdatable> fixedUpdates = new();
    readonly UpdateList<IEndOfFrame> endOfFrame = new();
    /// <summary>
    /// Enabled components that still wait for Start. Disable leaves its entries here, so RunStarts
    /// checks each one again; a component switched off and on before its Start is listed twice.
    /// </summary>
    readonly List<Component> pendingStarts = [];
    readonly CancellationTokenSource ended = new();
    readonly List<Component> startBatch = [];
    readonly List<Node> pendingDestroy = [];
    readonly List<Component> pendingComponentDestroy = [];
    readonly Dictionary<FrameStep, List<Action>> steps = [];
    /// <summary>
    /// Scratch list for Build, copied to an array before any callback runs, because an Awake that
    /// builds another scene would refill it.
    /// </summary>
    readonly List<Component> wakeBatch = [];
    /// <summary>
    /// Snapshots for walks whose callbacks may change the list being walked. Propagate nests such
    /// walks by recursion, so each Of is paired with a Done.
    /// </summary>
    readonly WalkCopies<Component> componentCopies = new();
    readonly WalkCopies<Node> nodeCopies = new();
    readonly List<SavedFile> savedFiles = [];
    /// <summary>
    /// Time owed to the fixed steps, in the units of DeltaTime, carried from one frame to the next.
    /// </summary>
    float physicsDebt;

    public World(WorldOptions options)
    {
        Options = options;
        Log = options.Log ?? new EngineLog();
        Time = new GameTime(options.Clock);
        Random = new Chance(options.Seed);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(Log);
        Pointer = new Pointer();
        Keyboard = new Keyboard();
        Screen = new Screen(Log);
        Preferences = new Preferences(options.DataFolder, Log);
        savedFiles.Add(Preferences.Saved);
        Resources = new Resources(options.AssetsFolder);
        Audio = new AudioMixer();
        MainThread = new MainThreadQueue(Log);
        // Marked live by hand because Build doesn't run for it; components added to it wake at
        // once. The systems below are handed this world and can read only the properties assigned
        // before them.
        Persistent = new Scene("Persistent", this) { IsLive = true };
        Canvas = new CanvasSystem(this);
        Graphics = new GraphicsSystem();
        Physics = new PhysicsWorld(this);
        Particles = new ParticleRunner(this);
        Animation = new AnimationSystem(this);
        Prefabs = new Prefabs(this);
        FirstScreen = new FirstScreen(this);
        // Set last, so code that goes through Current finds a world whose systems are all made.
        Current = this;
    }

    /// <summary>
    /// The world running now: the last one made or the one in its frame. Static game state (the saved player, the
    /// run's flags) reaches the preferences and the clock through it, as a phone game reaches its one engine.
    /// </summary>
    public static World? Current { get; private set; }

    public WorldOptions Options { get; }

    public EngineLog Log { get; }

    public GameTime Time { get; }

    public Chance Random { get; }

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; }

    public Pointer Pointer { get; }

    public Keyboard Keyboard { get; }

    /// <summary>The window's size in pixels, as the platform last reported it.</summary>
    public Screen Screen { get; }

    public Preferences Preferences { get; }

    public Resources Resources { get; }

    public AudioMixer Audio { get; }

    public MainThreadQueue MainThread { get; }

    public CanvasSystem Canvas { get; }

    public GraphicsSystem Graphics { get; }

    public Prefabs Prefabs { get; }

    /// <summary>Work held until the first screen that takes taps has been drawn.</summary>
    public FirstScreen FirstScreen { get; }

    /// <summary>The animators and inverse-kinematics solvers that pose the skeletons each frame.</summary>
    public AnimationSystem Animation { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>Moves every playing particle system once a frame, after the camera rig.</summary>
    public ParticleRunner Particles { get; }

    /// <summary>Objects that live for the whole run, whatever scenes come and go.</summary>
    public Scene Persistent { get; }

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Raised when the application is paused or resumed, as a phone does when it goes to the background.</summary>
    public event Action<bool>? Paused;

    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    /// <summary>Cancelled when the world ends for good: work it started off the main thread stops with it.</summary>
    public CancellationToken Ended => ended.Token;

    /// <summary>Saves a file like the preferences: started off the frame at each frame's end, waited for on quit.</summary>
    public void KeepSaved(SavedFile file) => savedFiles.Add(file);

    /// <summary>
    /// Uses Save where Frame uses StartSave, since no later frame may come to finish the work.
    /// </summary>
    void SaveFiles() => savedFiles.ForEach(static file => file.Save());

    /// <summary>Adds work to a step of every frame, for the engine's systems and the platform.</summary>
    public void AddStep(FrameStep step, Action action)
    {
        if (!steps.TryGetValue(step, out var list)) steps[step] = list = [];
        list.Add(action);
    }

    /// <summary>
    /// Removes the first entry equal to the given delegate, so a caller that added a lambda must
    /// keep that delegate to take it out again.
    /// </summary>
    public void RemoveStep(FrameStep step, Action action)
    {
        if (steps.TryGetValue(step, out var list)) list.Remove(action);
    }

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        Current = this;
        var previous = SynchronizationContext.Current;
        // An await in game code captures this context, so its continuation is posted to the
        // main-thread queue drained below instead of running on a pool thread.
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            Time.Advance();
            Pointer.BeginFrame(Time.UnscaledTime);
            Keyboard.BeginFrame();
            RunStep(FrameStep.Input);
            Canvas.DispatchPointer();
            // Starts what was enabled since the last pass, input handlers included, before the
            // fixed steps and updates look for it.
            RunStarts();
            RunPhysics();
            updates.ForEach(this, static (world, c) => world.Call((Component)c, static c => ((IUpdatable)c).Update(), "Update"));
            // Catches components made during Update. They join the lists after the update pass, so
            // they get LateUpdate in this frame and their first Update in the next.
            RunStarts();
            Routines.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
            Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
            MainThread.Drain();
            RunStep(FrameStep.Animation);
            RunStep(FrameStep.InverseKinematics);
            lateUpdates.ForEach(this, static (world, c) => world.Call((Component)c, static c => ((ILateUpdatable)c).LateUpdate(), "LateUpdate"));
            RunStep(FrameStep.CameraRig);
            // Must follow the late updates: scroll views and layout groups write their anchors,
            // offsets and sizes there, and layout turns those into positions for drawing.
            Canvas.Layout();
            RunStep(FrameStep.Layout);
            RunStep(FrameStep.Draw);
            Routines.EndOfFrame();
            endOfFrame.ForEach(this, static (world, c) => world.Call((Component)c, static c => ((IEndOfFrame)c).EndOfFrame(), "EndOfFrame"));
            RunStep(FrameStep.EndOfFrame);
            Scenes.Process();
            // Comes before the saves, so a preference changed in OnDestroy can go out with this
            // frame's write.
            RunDestruction();
            Audio.Update(Time.RealTime);
            // Written off the frame: the disk's flush takes longer than a frame.
            foreach (var file in savedFiles) file.StartSave();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxFrames"/> pass; true when it held.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames)
    {
        // The condition is tested before each frame and once more after the last. With maxFrames 3
        // it is asked up to four times; with 0 it is asked once and no frame runs.
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Frame();
        }
        return done();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public void SetPaused(bool paused)
    {
        // Listeners hear changes only; reporting the same state twice raises nothing.
        if (IsPaused == paused) return;
        IsPaused = paused;
        Invoke(Paused, paused, "Paused");
    }

    public void SetFocus(bool focus)
    {
        if (HasFocus == focus) return;
        HasFocus = focus;
        Invoke(FocusChanged, focus, "FocusChanged");
    }

    /// <summary>Asks the platform to close; listeners hear it at once.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        // Set before the listeners run, so a listener that calls Quit returns at once. The files
        // are saved after them, which includes what they changed.
        QuitRequested = true;
        Invoke(Quitting, "Quitting");
        SaveFiles();
    }

    /// <summary>
    /// Ends the world for good: every scene and persistent object is switched off and destroyed at once, so nothing
    /// of it goes on listening once a new world takes over in the same process.
    /// </summary>
    public void Shutdown()
    {
        // Cancelled first, so background work is told to stop before the objects it may serve are
        // torn down.
        ended.Cancel();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            foreach (var scene in Scenes.Loaded.ToArray()) Scenes.Forget(scene);
            Teardown(Persistent);
            RunDestruction();
            // Saved after the teardown, so values written in OnDisable or OnDestroy are kept.
            SaveFiles();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    void RunStep(FrameStep step)
    {
        if (!steps.TryGetValue(step, out var list)) return;
        // Walks by index because an action may add to its own step; the added one then runs in
        // this same pass, where a foreach would throw. One failing action is logged and the rest
        // still run.
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i]();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"frame step {step}");
            }
        }
    }

    /// <summary>
    /// Pays off elapsed time in whole fixed steps and keeps the remainder. With a step of 0.02 and
    /// a frame of 0.05, two steps run and about 0.01 is carried over.
    /// </summary>
    void RunPhysics()
    {
        physicsDebt += Time.DeltaTime;
        var fixedStep = Time.FixedDeltaTime;
        // At most a few steps per frame, so a long frame doesn't snowball.
        var budget = 5;
        while (physicsDebt >= fixedStep && budget-- > 0)
        {
            physicsDebt -= fixedStep;
            fixedUpdates.ForEach(this, static (world, c) => world.Call((Component)c, static c => ((IFixedUpdatable)c).FixedUpdate(), "FixedUpdate"));
            RunStep(FrameStep.FixedUpdate);
            RunStep(FrameStep.Physics);
        }
        // The budget drops below zero only when a sixth step was due. With a step of 0.02 and a
        // frame of 0.2, five steps run and the other 0.1 is discarded. Exactly five due leaves the
        // budget at 0 and keeps the remainder.
        if (budget < 0) physicsDebt = 0;
    }

    void RunStarts()
    {
        // A Start may enable more components, so the queue is swapped into a batch and the loop
        // repeats until nothing is left waiting.
        while (pendingStarts.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var component in startBatch)
            {
                // Skips duplicates and components switched off while waiting; the latter are
                // queued again by Enable when they come back.
                if (component.Started || !component.IsActiveAndEnabled) continue;
                component.Started = true;
                Call(component, static c => c.Start(), "Start");
                // Start may have switched the component off, in which case Enable registers it
                // later.
                if (component.IsActiveAndEnabled) Register(component);
            }
        }
    }

    void Register(Component component)
    {
        if (component is IUpdatable u) updates.Add(u);
        if (component is ILateUpdatable l) lateUpdates.Add(l);
        if (component is IFixedUpdatable f) fixedUpdates.Add(f);
        if (component is IEndOfFrame e) endOfFrame.Add(e);
    }

    void Unregister(Component component)
    {
        if (component is IUpdatable u) updates.Remove(u);
        if (component is ILateUpdatable l) lateUpdates.Remove(l);
        if (component is IFixedUpdatable f) fixedUpdates.Remove(f);
        if (component is IEndOfFrame e) endOfFrame.Remove(e);
    }

    /// <summary>
    /// Fills a scene while it isn't live, so the hooks below ignore its nodes and components, then
    /// wakes it in one go. Parts can thus refer to each other before any Awake. A build that throws
    /// is logged, and what it made so far still goes live.
    /// </summary>
    internal Scene Build(string name, Action<Scene> build)
    {
        var scene = new Scene(name, this);
        try
        {
            build(scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"building scene {name}");
        }
        scene.IsLive = true;
        // Everything active when the build ends wakes, even if an earlier wake switches it off.
        wakeBatch.Clear();
        foreach (var root in scene.Roots.ToArray()) CollectActivation(root, wakeBatch);
        var batch = wakeBatch.ToArray();
        wakeBatch.Clear();
        foreach (var component in batch)
        {
            if (component.IsDestroyed) continue;
            if (!component.Awoken)
            {
                component.Awoken = true;
                Call(component, static c => c.Awake(), "Awake");
            }
            if (component.IsActiveAndEnabled && !component.Live) Enable(component);
        }
        return scene;
    }

    /// <summary>
    /// Sets the active flags from the parent down and gathers the components of active nodes,
    /// parents before children. Disabled components are gathered too: Awake depends on the node,
    /// OnEnable also on the component.
    /// </summary>
    void CollectActivation(Node node, List<Component> batch)
    {
        var active = node.ComputeActive();
        node.SetActiveInHierarchy(active);
        if (!active)
        {
            MarkInactive(node);
            return;
        }
        foreach (var component in node.Components) batch.Add(component);
        foreach (var child in node.Children) CollectActivation(child, batch);
    }

    static void MarkInactive(Node node)
    {
        node.SetActiveInHierarchy(false);
        foreach (var child in node.Children) MarkInactive(child);
    }

    void Enable(Component component)
    {
        // Set before OnEnable, so a component that disables itself there is seen as live and gets
        // its OnDisable; the check below then keeps it out of the lists.
        component.Live = true;
        Call(component, static c => c.OnEnable(), "OnEnable");
        if (!component.IsActiveAndEnabled) return;
        if (component.Started) Register(component);
        else pendingStarts.Add(component);
    }

    void Disable(Component component)
    {
        component.Live = false;
        Unregister(component);
        Call(component, static c => c.OnDisable(), "OnDisable");
    }

    internal void NodeCreated(Node node)
    {
        if (!node.Scene.IsLive) return;
        node.SetActiveInHierarchy(node.ComputeActive());
    }

    internal void ComponentAdded(Component component)
    {
        var node = component.Node;
        // On an inactive node nothing happens yet; Propagate wakes the component when the node
        // turns active.
        if (!node.Scene.IsLive || !node.ActiveInHierarchy) return;
        component.Awoken = true;
        Call(component, static c => c.Awake(), "Awake");
        if (component.IsActiveAndEnabled && !component.Live) Enable(component);
    }

    internal void ComponentEnabledChanged(Component component)
    {
        if (!component.Node.Scene.IsLive || !component.Awoken) return;
        if (component.IsActiveAndEnabled && !component.Live) Enable(component);
        else if (!component.IsActiveAndEnabled && component.Live) Disable(component);
    }

    internal void HierarchyChanged(Node node)
    {
        if (!node.Scene.IsLive) return;
        Propagate(node);
    }

    /// <summary>
    /// Recomputes the active flag down a subtree, waking and enabling or disabling components where
    /// it changed. Children are visited even when this node's flag stayed the same.
    /// </summary>
    void Propagate(Node node)
    {
        var active = node.ComputeActive();
        var was = node.ActiveInHierarchy;
        node.SetActiveInHierarchy(active);
        if (active != was)
        {
            var components = componentCopies.Of(node.ComponentList);
            foreach (var component in components)
            {
                if (active)
                {
                    if (!component.Awoken && !component.IsDestroyed)
                    {
                        component.Awoken = true;
                        Call(component, static c => c.Awake(), "Awake");
                    }
                    if (component.IsActiveAndEnabled && !component.Live) Enable(component);
                }
                else if (component.Live) Disable(component);
            }
            componentCopies.Done(components);
        }
        var children = nodeCopies.Of(node.ChildList);
        foreach (var child in children) Propagate(child);
        nodeCopies.Done(children);
    }

    internal void DestroyNode(Node node)
    {
        // A node under a destroyed parent is already marked, so it isn't queued a second time.
        if (node.IsDestroyed) return;
        MarkDestroyed(node);
        HierarchyChanged(node);
        pendingDestroy.Add(node);
    }

    static void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        foreach (var child in node.Children) MarkDestroyed(child);
    }

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        // Must come before the mark, so OnDisable runs while the component still counts as whole.
        if (component.Live) Disable(component);
        component.IsDestroyed = true;
        pendingComponentDestroy.Add(component);
    }

    void RunDestruction()
    {
        // OnDestroy may destroy more objects, so both lists are copied, cleared and read again
        // until they stay empty.
        while (pendingDestroy.Count > 0 || pendingComponentDestroy.Count > 0)
        {
            var components = componentCopies.Of(pendingComponentDestroy);
            pendingComponentDestroy.Clear();
            foreach (var component in components)
            {
                if (component.Awoken) Call(component, static c => c.OnDestroy(), "OnDestroy");
                component.Node.RemoveComponentInternal(component);
            }
            componentCopies.Done(components);
            var nodes = nodeCopies.Of(pendingDestroy);
            pendingDestroy.Clear();
            foreach (var node in nodes)
            {
                TearDown(node);
                // A child whose parent is destroyed too stays attached and goes with it.
                if (node.Parent is { } parent && !parent.IsDestroyed) node.SetParentInternal(null);
                node.Scene.RemoveRoot(node);
            }
            nodeCopies.Done(nodes);
        }
    }

    /// <summary>
    /// Destroys one subtree, children before parents, the reverse of waking. Components already
    /// marked are skipped, so one destroyed by itself doesn't get OnDestroy twice.
    /// </summary>
    void TearDown(Node node)
    {
        foreach (var child in node.Children.ToArray()) TearDown(child);
        foreach (var component in node.Components.ToArray())
        {
            if (component.IsDestroyed) continue;
            if (component.Live) Disable(component);
            component.IsDestroyed = true;
            if (component.Awoken) Call(component, static c => c.OnDestroy(), "OnDestroy");
        }
    }

    /// <summary>
    /// Destroys a whole scene immediately, without the pending lists; TearDown, spelled with a
    /// capital D, does the work for each root.
    /// </summary>
    internal void Teardown(Scene scene)
    {
        scene.IsUnloaded = true;
        foreach (var root in scene.Roots.ToArray())
        {
            MarkDestroyed(root);
            Propagate(root);
        }
        // Switched off after the disabling pass, so nodes or components that OnDestroy creates in
        // this scene are not woken.
        scene.IsLive = false;
        foreach (var root in scene.Roots.ToArray()) TearDown(root);
        scene.RootsInternal.Clear();
    }
}
