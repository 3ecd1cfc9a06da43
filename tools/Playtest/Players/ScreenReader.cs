using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Playtest.Players;

/// <summary>One view cone as it stands on the screen: where it starts, which way it points, how far and wide it reaches.</summary>
public readonly record struct SeenCone(Vector3 Apex, float Heading, float Reach, float Width, float Turning);

/// <summary>
/// What a player sees of a stage: where the couple or the sneaker stands, the watchers' cones and which way they
/// are turning, and the marks over heads. It only looks at what is drawn; it never asks the rules.
/// </summary>
public sealed class ScreenReader(World world)
{
    readonly Dictionary<FieldOfView, float> lastHeading = [];
    readonly List<SeenCone> cones = [];
    readonly List<FieldOfView> seenFovs = [];
    readonly List<WarningNotification> seenMarks = [];
    readonly Dictionary<string, Node> found = [];
    readonly Dictionary<Scene, (List<FieldOfView>, List<WarningNotification>)> watching = [];
    readonly Dictionary<(Scene Scene, string Name), List<Node>> named = [];

    public IReadOnlyList<SeenCone> Cones => cones;

    /// <summary>Some "?" or "!" is up over a watcher's head.</summary>
    public bool MarkShowing { get; private set; }

    /// <summary>Looks at the screen once; call every frame.</summary>
    public void Look()
    {
        cones.Clear();
        MarkShowing = false;
        var dt = Math.Max(1e-4f, world.Time.DeltaTime);
        seenFovs.Clear();
        seenMarks.Clear();
        var loaded = world.Scenes.Loaded;
        for (var s = 0; s < loaded.Count; s++)
        {
            var (fovs, marks) = Watching(loaded[s]);
            foreach (var fov in fovs)
                if (!fov.IsDestroyed && fov.Node.ActiveInHierarchy) seenFovs.Add(fov);
            foreach (var mark in marks)
                if (!mark.IsDestroyed && mark.Node.ActiveInHierarchy) seenMarks.Add(mark);
        }
        foreach (var fov in seenFovs)
        {
            var forward = fov.Node.Forward;
            var heading = MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
            var turning = lastHeading.TryGetValue(fov, out var last) ? Wrap(heading - last) / dt : 0;
            lastHeading[fov] = heading;
            cones.Add(new SeenCone(fov.Node.Position, heading, fov.viewRadius, fov.viewAngle, turning));
        }
        foreach (var marks in seenMarks)
            if (Shown(marks.qMark) || Shown(marks.exclamationMark)) MarkShowing = true;
    }

    // A stage's cones and marks are all built with it, so the eye learns them once a scene and only looks at
    // which of them are shown each frame.
    (List<FieldOfView> Fovs, List<WarningNotification> Marks) Watching(Scene scene)
    {
        if (watching.TryGetValue(scene, out var known)) return known;
        foreach (var gone in watching.Keys.Where(s => s.IsUnloaded).ToList()) watching.Remove(gone);
        known = (scene.FindComponents<FieldOfView>(), scene.FindComponents<WarningNotification>());
        watching[scene] = known;
        return known;
    }

    /// <summary>The node of that name in a loaded stage, as the eye finds the couple or the sneaker.</summary>
    public Node? Find(string name)
    {
        // Once found, the eye keeps to it while it stays; the stage is searched again only when it is gone.
        if (found.TryGetValue(name, out var kept) && !kept.IsDestroyed && kept.Name == name && !kept.Scene.IsUnloaded) return kept;
        foreach (var scene in world.Scenes.Loaded)
        {
            if (scene.Find(name) is not { } node) continue;
            found[name] = node;
            return node;
        }
        return null;
    }

    /// <summary>The shown node of that name, passing over any that is switched off, as the eye finds the couple that is there.</summary>
    public Node? FindShown(string name)
    {
        foreach (var scene in world.Scenes.Loaded)
            foreach (var node in Named(scene, name))
                if (!node.IsDestroyed && node.ActiveInHierarchy) return node;
        return null;
    }

    // A stage's couples, popups and watchers are built with it, so the eye learns where each name is once a scene
    // and then only looks at which of them are shown.
    List<Node> Named(Scene scene, string name)
    {
        if (named.TryGetValue((scene, name), out var known)) return known;
        foreach (var gone in named.Keys.Where(k => k.Scene.IsUnloaded).ToList()) named.Remove(gone);
        known = [];
        foreach (var root in scene.Roots) Collect(root, name, known);
        named[(scene, name)] = known;
        return known;
    }

    static void Collect(Node node, string name, List<Node> found)
    {
        if (node.Name == name) found.Add(node);
        foreach (var child in node.Children) Collect(child, name, found);
    }

    /// <summary>
    /// Whether a cone covers <paramref name="point"/> now or will within <paramref name="ahead"/> seconds at the speed it
    /// turns, with a margin of degrees and metres for safety.
    /// </summary>
    public bool Covered(Vector3 point, float ahead, float marginDegrees, float marginMetres)
    {
        foreach (var cone in cones)
        {
            // A watcher turning with its cone shut is looking round and may open it at once.
            if (cone.Reach < 0.05f && MathF.Abs(cone.Turning) > 20) return true;
            var to = point - cone.Apex;
            var distance = new Vector2(to.X, to.Z).Length();
            // A cone that opens is about to reach as far as it is wide open.
            var reach = MathF.Max(cone.Reach, 4.5f) + marginMetres;
            if (distance > reach) continue;
            var bearing = MathF.Atan2(to.X, to.Z) * 180 / MathF.PI;
            // A closed cone still shows which way its watcher faces, and it may open at once.
            var half = (cone.Reach < 0.05f ? 60 : MathF.Max(cone.Width, 12)) / 2 + marginDegrees;
            var now = MathF.Abs(Wrap(bearing - cone.Heading));
            var later = MathF.Abs(Wrap(bearing - (cone.Heading + cone.Turning * ahead)));
            if (now < half || later < half) return true;
            // A quick turn may sweep across the point between now and later.
            if (MathF.Sign(Wrap(bearing - cone.Heading)) != MathF.Sign(Wrap(bearing - cone.Heading - cone.Turning * ahead)) && MathF.Abs(cone.Turning * ahead) > now) return true;
        }
        return false;
    }

    /// <summary>The game time now, as the clock on the wall.</summary>
    public float Now => world.Time.Time;

    /// <summary>Whether the cone as it stands reaches the point, with a margin of degrees and metres.</summary>
    public static bool Inside(SeenCone cone, Vector3 point, float marginDegrees, float marginMetres)
    {
        if (cone.Reach < 0.05f) return false;
        var to = point - cone.Apex;
        if (new Vector2(to.X, to.Z).Length() > cone.Reach + marginMetres) return false;
        var bearing = MathF.Atan2(to.X, to.Z) * 180 / MathF.PI;
        return MathF.Abs(Wrap(bearing - cone.Heading)) < cone.Width / 2 + marginDegrees;
    }

    /// <summary>The words on a label of that name, as read off the screen.</summary>
    public string Read(string name) => Find(name)?.GetComponent<Engine.UI.Label>()?.Text ?? "";

    static bool Shown(Node? mark) => mark is { ActiveInHierarchy: true } && MathF.Abs(mark.LocalScale.Y) > 0.05f;

    static float Wrap(float degrees)
    {
        while (degrees > 180) degrees -= 360;
        while (degrees < -180) degrees += 360;
        return degrees;
    }
}
