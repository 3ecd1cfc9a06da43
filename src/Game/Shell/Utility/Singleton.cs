using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;

namespace Tivaro.Kv;

/// <summary>
/// The base of scene components of which one instance exists: the cached one, else the first found in a loaded
/// scene, else a new one on an object of its own that outlives scene loads.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static T? instance;

    public static T Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("no world is running");
            if (instance is { IsDestroyed: false } cached && cached.Node.World == world) return cached;
            instance = Find(world) ?? world.Persistent.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} (Singleton)", typeof(T).Name)).AddComponent<T>();
            return instance;
        }
    }

    static T? Find(World world)
    {
        foreach (var scene in world.Scenes.Loaded)
            if (scene.FindComponent<T>() is { IsDestroyed: false } found) return found;
        return world.Persistent.FindComponent<T>() is { IsDestroyed: false } persistent ? persistent : null;
    }
}
