using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Places;

/// <summary>
/// A built place: its root node, camera and light, and its named spots: where the couple stands ("couple"),
/// where watchers stand ("watcher1", "watcher2"...), patrol points ("patrol1"...) and the things a stage
/// uses ("tv", "door", "screen"...). A spot's forward axis is the way someone standing there faces.
/// </summary>
public sealed class Place : Component
{
    readonly Dictionary<string, Node> spots = [];

    public string Id { get; init; } = "";

    public Camera Camera { get; internal set; } = null!;

    public Lighting Lighting { get; internal set; } = null!;

    public IReadOnlyDictionary<string, Node> Spots => spots;

    public Node Couple => Spot("couple");

    public IReadOnlyList<Node> Watchers => Numbered("watcher");

    public IReadOnlyList<Node> Patrol => Numbered("patrol");

    public bool HasSpot(string name) => spots.ContainsKey(name);

    /// <summary>The spot of a name; a missing one is logged and the place's root stands in for it.</summary>
    public Node Spot(string name)
    {
        if (spots.TryGetValue(name, out var spot)) return spot;
        World.Log.Error($"Place {Id}: no spot \"{name}\".");
        return Node;
    }

    List<Node> Numbered(string prefix)
    {
        var list = new List<Node>();
        for (var i = 1; spots.TryGetValue(prefix + i, out var spot); i++) list.Add(spot);
        return list;
    }

    internal Node AddSpot(string name, Vector3 at, float yaw = 0)
    {
        var spot = Node.AddChild("spot " + name);
        spot.LocalPosition = at;
        spot.LocalRotation = Angles.AroundY(yaw);
        spots[name] = spot;
        return spot;
    }
}
