/*
 * Scene requests only join a queue here; Process later runs them one by one, so a returned
 * operation is unfinished until then. A load looks up its builder by name and has the world build
 * the scene; an unload has the world tear it down. Either way the list of loaded scenes changes
 * first, then the event goes out, then the operation finishes with the scene or an error.
 */
namespace Nuzzleby.Engine.Scenes;

/// <summary>Knows the scenes by name and loads and unloads them additively, one queue in the order asked.</summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Action<Scene>> builders = [];
    readonly List<Scene> loaded = [];
    readonly Queue<SceneOperation> pending = new();
    readonly World world;

    internal SceneManager(World world) => this.world = world;

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The scene new objects of the running stage belong to; the persistent scene when none was set.</summary>
    public Scene ActiveScene
    {
        // An unloaded scene is passed over when read, so the field needs no clearing on unload.
        get => activeScene is { IsUnloaded: false } ? activeScene : world.Persistent;
        set => activeScene = value;
    }

    Scene? activeScene;

    public IEnumerable<string> Names => builders.Keys;

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>
    /// Nothing stops a name being loaded twice; the scene loaded earliest is then returned.
    /// </summary>
    public Scene? Get(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public bool IsLoaded(string name) => Get(name) is not null;

    public bool IsBusy => pending.Count > 0;

    public SceneOperation LoadAsync(string name)
    {
        var operation = new SceneOperation(name, load: true);
        pending.Enqueue(operation);
        return operation;
    }

    public SceneOperation UnloadAsync(Scene scene)
    {
        // Holding the scene itself picks the right one when several share a name.
        var operation = new SceneOperation(scene.Name, load: false, scene);
        pending.Enqueue(operation);
        return operation;
    }

    public SceneOperation UnloadAsync(string name)
    {
        // The name is resolved when the operation runs, so a load queued just before it is found.
        var operation = new SceneOperation(name, load: false);
        pending.Enqueue(operation);
        return operation;
    }

    /// <summary>Runs every operation asked before this frame's end, in order.</summary>
    internal void Process()
    {
        // The count is taken first, so requests made by builders or handlers wait for the next
        // call: with 2 pending and one added meanwhile, 2 run and 1 stays.
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var operation = pending.Dequeue();
            if (operation.IsLoad) Load(operation);
            else Unload(operation);
        }
    }

    void Load(SceneOperation operation)
    {
        if (!builders.TryGetValue(operation.SceneName, out var build))
        {
            var error = $"Scene '{operation.SceneName}' couldn't be loaded because it is not in the build.";
            world.Log.Error(error);
            operation.Finish(null, error, world.Log.Exception);
            return;
        }
        var scene = world.Build(operation.SceneName, build);
        loaded.Add(scene);
        world.Invoke(SceneLoaded, scene, "SceneLoaded");
        operation.Finish(scene, null, world.Log.Exception);
    }

    /// <summary>Tears a scene down at once, outside the queue, when the whole world ends.</summary>
    internal void Forget(Scene scene)
    {
        // A scene not in the list is left alone; one torn down here raises no SceneUnloaded.
        if (!loaded.Remove(scene)) return;
        world.Teardown(scene);
    }

    void Unload(SceneOperation operation)
    {
        var scene = operation.Target ?? Get(operation.SceneName);
        // Unloading a singly loaded name twice ends here the second time, with a warning and a
        // finished operation, so waiters are released.
        if (scene is null || scene.IsUnloaded)
        {
            var error = $"Unloading '{operation.SceneName}', which is not loaded.";
            world.Log.Warning(error);
            operation.Finish(null, error, world.Log.Exception);
            return;
        }
        loaded.Remove(scene);
        world.Teardown(scene);
        world.Invoke(SceneUnloaded, scene, "SceneUnloaded");
        operation.Finish(scene, null, world.Log.Exception);
    }
}
