using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>
/// A watcher's view cone. Ten times a second it finds the targets it can see through a cone that slopes down from
/// the eyes; every late frame it rebuilds the fan that shows the cone on the floor, cut short by obstacles. The fan is
/// re-cut whenever the cone or anything that blocks it within reach has moved, into storage it keeps.
/// </summary>
public sealed class FieldOfView : Component, IUpdatable, ILateUpdatable
{
    // The fan grows its storage when a wider cone needs more vertices.
    const int InitialCapacity = 320;

    // The fan fades out over its last part, so its rim is soft rather than a hard line across the floor.
    const float FadeFrom = 0.78f;

    // And over this share of its width at either side, so its sides are soft too.
    const float SideFade = 0.14f;

    // Where the body and the rim are drawn apart, the body's one shade: its colour this far out from the apex.
    const float EvenShade = 0.4f;
    const float SearchPeriod = 0.1f;

    readonly List<Collider> found = [];
    readonly List<Collider> blockers = new(16);
    readonly List<Vector3> viewPoints = new(InitialCapacity);
    float searchTimer;
    bool built;
    (Matrix4x4, Matrix4x4, float, float, float, float, float, int) lastBuilt;
    Vector3[] positions = [];
    Vector3[] normals = [];
    Colour[] colours = [];
    int[] indices = [];
    int[] rimIndices = [];

    public readonly record struct ViewCastInfo(bool hit, Vector3 point, float dst, float angle);

    public readonly record struct EdgeInfo(Vector3 pointA, Vector3 pointB);

    public float viewRadius { get; set; }

    /// <summary>The full width of the cone, in degrees.</summary>
    public float viewAngle { get; set; }

    public int targetMask { get; set; }

    public int obstacleMask { get; set; }

    public List<Node> visibleTargets { get; } = new(4);

    /// <summary>Rays per degree of the fan.</summary>
    public float meshResolution { get; set; } = 1;

    public int edgeResolveIterations { get; set; } = 4;

    public float edgeDstThreshold { get; set; } = 0.5f;

    /// <summary>Downward slope of the cone, in height per unit of distance.</summary>
    public float viewConeHeight { get; set; } = 0.2f;

    public float maskCutawayDst { get; set; } = 0.1f;

    /// <summary>Draws the fan; its mesh is made at start.</summary>
    public MeshRenderer? viewMeshFilter { get; set; }

    public Mesh? viewMesh { get; private set; }

    /// <summary>
    /// When set, draws the fan's soft rim apart from its body, which is then one even colour: a body drawn with a
    /// merging material covers the floor once where fans overlap, and the rims fade out over them all.
    /// </summary>
    public MeshRenderer? rimMeshFilter { get; set; }

    /// <summary>
    /// When set, the fan lies flat at this height in the world (a little over the floor) instead of on the sloping
    /// cone; sight still follows the slope.
    /// </summary>
    public float? floorHeight { get; set; }

    /// <summary>The fan's colour at the apex and at the rim while calm, and when alarmed.</summary>
    public Colour calmNear { get; set; } = new(1, 0.82f, 0.22f, 0.62f);

    public Colour calmFar { get; set; } = new(1, 0.74f, 0.18f, 0.3f);

    public Colour alarmNear { get; set; } = new(0.97f, 0.27f, 0.24f, 0.7f);

    public Colour alarmFar { get; set; } = new(0.95f, 0.22f, 0.22f, 0.38f);

    /// <summary>0 calm to 1 alarmed, set by the cone's controller.</summary>
    public float alarm { get; set; }

    /// <summary>Multiplies the fan's alpha, as the cone's material does.</summary>
    public float alphaMultiplier { get; set; } = 1;

    protected override void Start()
    {
        Allocate(InitialCapacity);
        if (viewMeshFilter is not null) viewMeshFilter.Mesh = viewMesh;
        searchTimer = SearchPeriod;
    }

    // The fan is drawn apart from the eyes, so a watcher that goes (defeated, or switched off with its stage)
    // takes its fan along instead of leaving its last look on the floor.
    protected override void OnEnable()
    {
        if (viewMeshFilter is { IsDestroyed: false } fan) fan.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (viewMeshFilter is { IsDestroyed: false } fan) fan.Enabled = false;
    }

    void Allocate(int capacity)
    {
        positions = new Vector3[capacity];
        normals = new Vector3[capacity];
        colours = new Colour[capacity];
        // A ring of quads around an inner fan: three triangles for every two vertices.
        indices = new int[capacity * 9 / 2];
        rimIndices = new int[capacity * 3];
        Array.Fill(normals, Vector3.UnitY);
        viewMesh = new Mesh("View Mesh", positions, normals, colours, indices);
        if (viewMeshFilter is not null) viewMeshFilter.Mesh = viewMesh;
        // The rim shares the body's vertices: only its triangles are its own.
        if (rimMeshFilter is not null) rimMeshFilter.Mesh = new Mesh("View Rim", positions, normals, colours, rimIndices);
    }

    public void Update()
    {
        searchTimer -= World.Time.DeltaTime;
        if (searchTimer > 0) return;
        searchTimer += SearchPeriod;
        FindVisibleTargets();
    }

    // The fan is only for the eye: where nothing draws it is not cut.
    public void LateUpdate()
    {
        if (World.Graphics.IsDrawn) DrawFieldOfView();
    }

    /// <summary>Fills <see cref="visibleTargets"/> with the targets the sloping cone meets and no obstacle hides.</summary>
    public void FindVisibleTargets()
    {
        visibleTargets.Clear();
        if (viewRadius <= 0) return;
        var origin = Node.Position;
        found.Clear();
        World.Physics.OverlapBox(origin, new Vector3(viewRadius), Quaternion.Identity, found, targetMask, hitTriggers: true);
        var forward = Flat(Node.Forward);
        foreach (var collider in found)
        {
            var bounds = collider.WorldBounds;
            var closest = Vector3.Clamp(origin, bounds.Min, bounds.Max);
            if (Vector3.Distance(closest, origin) > viewRadius) continue;
            var t = collider.Node;
            var v = t.Position - origin;
            var h = new Vector2(v.X, v.Z).Length();
            var coneY = origin.Y - viewConeHeight * h;
            if (!(coneY > bounds.Min.Y && coneY < bounds.Max.Y)) continue;
            if (AngleBetween(forward, Flat(v)) >= viewAngle / 2) continue;
            var d = new Vector3(v.X, -viewConeHeight * h, v.Z);
            if (World.Physics.Raycast(origin, d, out _, d.Length(), obstacleMask)) continue;
            if (!visibleTargets.Contains(t)) visibleTargets.Add(t);
        }
    }

    public Vector3 DirFromAngle(float angle, bool isGlobal)
    {
        if (!isGlobal) angle += Node.EulerAngles.Y;
        var a = angle * Angles.Deg2Rad;
        return new Vector3(MathF.Sin(a), -viewConeHeight, MathF.Cos(a));
    }

    public ViewCastInfo ViewCast(float globalAngle)
    {
        var dir = DirFromAngle(globalAngle, true);
        var origin = Node.Position;
        if (World.Physics.Raycast(origin, dir, out var hit, viewRadius, obstacleMask))
            return new ViewCastInfo(true, hit.Point, hit.Distance, globalAngle);
        return new ViewCastInfo(false, origin + dir * viewRadius, viewRadius, globalAngle);
    }

    public EdgeInfo FindEdge(ViewCastInfo min, ViewCastInfo max)
    {
        var minAngle = min.angle;
        var maxAngle = max.angle;
        var minPoint = Vector3.Zero;
        var maxPoint = Vector3.Zero;
        for (var i = 0; i < edgeResolveIterations; i++)
        {
            var angle = (minAngle + maxAngle) / 2;
            var cast = ViewCast(angle);
            var exceeded = MathF.Abs(min.dst - cast.dst) > edgeDstThreshold;
            if (cast.hit == min.hit && !exceeded)
            {
                minAngle = angle;
                minPoint = cast.point;
            }
            else
            {
                maxAngle = angle;
                maxPoint = cast.point;
            }
        }
        return new EdgeInfo(minPoint, maxPoint);
    }

    /// <summary>Rebuilds the fan now, as the late frame does.</summary>
    public void DrawFieldOfView()
    {
        // A cone that stands still over still obstacles draws the same fan again; most of a stage is spent so. A
        // passer-by or a car that moves through the cone changes what it sees, so the obstacles in reach count too.
        var key = (Node.LocalToWorld, viewMeshFilter?.Node.LocalToWorld ?? default, viewRadius, viewAngle, alarm, alphaMultiplier, viewConeHeight, Blockers());
        if (built && key == lastBuilt) return;
        built = true;
        lastBuilt = key;
        viewPoints.Clear();
        var stepCount = (int)MathF.Round(viewAngle * meshResolution);
        var yaw = Node.EulerAngles.Y;
        if (stepCount > 0 && viewRadius > 0)
        {
            var stepSize = viewAngle / stepCount;
            var previous = default(ViewCastInfo);
            for (var i = 0; i <= stepCount; i++)
            {
                var angle = yaw - viewAngle / 2 + stepSize * i;
                var cast = ViewCast(angle);
                if (i > 0)
                {
                    var exceeded = MathF.Abs(previous.dst - cast.dst) > edgeDstThreshold;
                    if (previous.hit != cast.hit || (previous.hit && cast.hit && exceeded))
                    {
                        var edge = FindEdge(previous, cast);
                        if (edge.pointA != Vector3.Zero) viewPoints.Add(edge.pointA);
                        if (edge.pointB != Vector3.Zero) viewPoints.Add(edge.pointB);
                    }
                }
                viewPoints.Add(cast.point);
                previous = cast;
            }
        }
        Build();
    }

    /// <summary>A fingerprint of where the obstacles within the cone's reach stand.</summary>
    int Blockers()
    {
        if (viewRadius <= 0) return 0;
        blockers.Clear();
        World.Physics.OverlapBox(Node.Position, new Vector3(viewRadius), Quaternion.Identity, blockers, obstacleMask);
        var print = new HashCode();
        foreach (var blocker in blockers)
        {
            print.Add(blocker.Node.LocalToWorld);
            print.Add(blocker.WorldBounds);
        }
        return print.ToHashCode();
    }

    void Build()
    {
        if (viewMesh is null) return;
        // Every ray gives two vertices: where the fade begins, and the rim.
        var vertexCount = viewPoints.Count * 2 + 1;
        if (vertexCount > positions.Length) Allocate(vertexCount * 2);
        // The fan is built in the space of the node that draws it, which may stand apart from the eyes.
        var space = viewMeshFilter?.Node ?? Node;
        Matrix4x4.Invert(space.LocalToWorld, out var toLocal);
        var apex = Vector3.Transform(Node.Position, toLocal);
        var cutaway = Vector3.TransformNormal(Node.Forward, toLocal) * maskCutawayDst;
        var floor = floorHeight is { } y ? Vector3.Transform(new Vector3(Node.Position.X, y, Node.Position.Z), toLocal).Y : (float?)null;
        positions[0] = floor is { } apexY ? apex with { Y = apexY } : apex;
        var apart = rimMeshFilter is not null;
        colours[0] = apart ? Tinted(EvenShade) : Tinted(0);
        for (var i = 0; i < viewPoints.Count; i++)
        {
            var local = Vector3.Transform(viewPoints[i], toLocal);
            var fraction = viewRadius > 0 ? Math.Clamp((local - apex).Length() / viewRadius, 0, 1) : 0;
            var vertex = local + cutaway;
            if (floor is { } fy) vertex.Y = fy;
            var side = apart ? 1 : MathF.Min(1, MathF.Min(i, viewPoints.Count - 1 - i) / MathF.Max(1, viewPoints.Count * SideFade));
            var inner = apart ? colours[0] : Tinted(fraction * FadeFrom);
            positions[i * 2 + 1] = Vector3.Lerp(positions[0], vertex, FadeFrom);
            colours[i * 2 + 1] = inner with { A = inner.A * side };
            positions[i * 2 + 2] = vertex;
            colours[i * 2 + 2] = Tinted(fraction) with { A = 0 };
        }
        for (var i = vertexCount; i < positions.Length; i++) positions[i] = positions[0];
        Array.Clear(indices);
        Array.Clear(rimIndices);
        var ring = apart ? rimIndices : indices;
        var at = 0;
        var ringAt = apart ? 0 : 3;
        for (var i = 0; i + 1 < viewPoints.Count; i++)
        {
            int inner = i * 2 + 1, rim = inner + 1, nextInner = inner + 2, nextRim = inner + 3;
            (indices[at], indices[at + 1], indices[at + 2]) = (0, inner, nextInner);
            (ring[ringAt], ring[ringAt + 1], ring[ringAt + 2]) = (inner, rim, nextRim);
            (ring[ringAt + 3], ring[ringAt + 4], ring[ringAt + 5]) = (inner, nextRim, nextInner);
            at += apart ? 3 : 9;
            ringAt += apart ? 6 : 9;
        }
        VertexCount = vertexCount;
        viewMesh.MarkChanged();
        rimMeshFilter?.Mesh?.MarkChanged();
    }

    /// <summary>How many vertices the fan had when last built: 1 for a closed cone.</summary>
    public int VertexCount { get; private set; } = 1;

    Colour Tinted(float fraction)
    {
        var near = Colour.Lerp(calmNear, alarmNear, alarm);
        var far = Colour.Lerp(calmFar, alarmFar, alarm);
        var colour = Colour.Lerp(near, far, fraction);
        return colour with { A = Math.Clamp(colour.A * alphaMultiplier, 0, 1) };
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    static float AngleBetween(Vector3 a, Vector3 b)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return 0;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1, 1)) * Angles.Rad2Deg;
    }
}
