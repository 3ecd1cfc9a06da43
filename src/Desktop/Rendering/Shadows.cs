using System.Numerics;
using System.Runtime.CompilerServices;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Nuzzleby.Desktop.Rendering;

/// <summary>
/// The shadows of a world, at the cost of what they show. What stands still (the place and its props) is drawn
/// into a shadow map once, and again only when one of those things moved, came or went. What moves (people, a
/// car, a thrown thing) casts a soft blob on the ground under it instead, which costs a few sums for each blob
/// near a pixel and nothing a vertex. A map that must be redrawn (the place changed, or a light that follows a
/// car moved it on) is drawn into a spare behind the one in use, a share of the casters a frame, and takes over
/// when it is whole; the spare is let go once the place has stood still a while.
/// </summary>
sealed class Shadows : IDisposable
{
    const int Size = 2048;

    // Frames a redrawn map is spread over, so no one frame pays for all of it.
    const int Slices = 6;

    // Frames after its last redraw that the spare map is kept: a place that settled needs only the one in use.
    const int KeepSpare = 120;

    // Frames a thing must stand still to count as part of the place again, so a door that swings or a box that
    // lands is drawn into the map once, after it settles, not on every frame of the way.
    const int Settle = 30;

    // Around the body's bones, so the blob reaches a little past the feet and the hands.
    const float BodyPadding = 0.22f;

    sealed class Caster
    {
        public Matrix4x4 Matrix;
        public int Moved = -Settle, Seen;
    }

    readonly record struct Blob(Vector4 Centre, Vector4 Shape, float Radius, float Distance);

    readonly GL gl;
    readonly GlProgram program;
    readonly Func<Mesh, int> draw;
    readonly Dictionary<MeshRenderer, Caster> casters = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> gone = [];
    readonly List<Blob> blobs = [];
    readonly List<Node> bodies = [];
    readonly Vector4[] centres = new Vector4[Shaders.MaxBlobs];
    readonly Vector4[] shapes = new Vector4[Shaders.MaxBlobs];
    readonly (Vector2, float)[] reaches = new (Vector2, float)[Shaders.MaxBlobs];
    readonly BlobGrid grid;
    int blobCount;
    readonly (uint Framebuffer, uint Texture)[] targets;
    Lighting? lit;
    int frame, forgotten;
    int shown;
    int? baked, building;
    int slice, swapped;
    Matrix4x4 buildingMatrix;
    Vector3? centre;
    Frustum view;

    public Shadows(GL gl, Func<Mesh, int> draw)
    {
        this.gl = gl;
        this.draw = draw;
        program = new GlProgram(gl, Shaders.ShadowVertex, Shaders.ShadowFragment);
        // The spare is made when a redraw needs it.
        targets = [MakeTarget(), default];
        grid = new BlobGrid(gl);
    }

    /// <summary>The map in use.</summary>
    public uint Texture => targets[shown].Texture;

    public Matrix4x4 LightViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>How many maps were drawn: one a stage when the place stands still.</summary>
    public int Bakes { get; private set; }

    /// <summary>
    /// Sorts the casters of the world's frame <paramref name="now"/> into the place and the things that move, and
    /// redraws the map if the place changed. Frames count in the world's time, so a film that draws one frame in
    /// thirty sees things settle as the window does.
    /// </summary>
    public void Update(ReadOnlySpan<MeshRenderer> renderers, Lighting lighting, Vector3 eye, Frustum view, int now)
    {
        this.view = view;
        // A new stage's light, or frames that went by undrawn (a film takes one in thirty): draw the map whole.
        var whole = lighting != lit || now - frame > 1;
        if (lighting != lit) centre = null;
        (lit, frame) = (lighting, now);
        var matrix = LightMatrix(lighting, Follow(lighting));
        blobs.Clear();
        bodies.Clear();
        var place = HashCode.Combine(lighting.Direction, centre, lighting.ShadowExtent);
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh || !renderer.Material.CastShadows || renderer.Material.Blend != BlendMode.Opaque || renderer.Material.Overlay)
                continue;
            if (renderer is SkinnedMeshRenderer skinned && mesh.BoneIndices is not null)
            {
                AddBody(skinned, lighting, eye);
                continue;
            }
            if (!casters.TryGetValue(renderer, out var caster))
                casters[renderer] = caster = new Caster { Matrix = renderer.WorldMatrix, Moved = frame - Settle };
            caster.Seen = frame;
            var at = renderer.WorldMatrix;
            if (Moved(at, caster.Matrix))
            {
                caster.Matrix = at;
                caster.Moved = frame;
            }
            if (frame - caster.Moved < Settle) AddThing(renderer.WorldBounds, lighting, eye);
            else place = HashCode.Combine(place, RuntimeHelpers.GetHashCode(renderer), RuntimeHelpers.GetHashCode(mesh), mesh.Version, caster.Matrix);
        }
        Redraw(renderers, place, matrix, whole);
        if (building is null && (frame - swapped > KeepSpare || frame < swapped)) FreeSpare();
        Forget();
        GridBlobs();
    }

    /// <summary>The nearest blobs, listed by the ground they can reach.</summary>
    void GridBlobs()
    {
        blobs.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        blobCount = Math.Min(blobs.Count, Shaders.MaxBlobs);
        for (var i = 0; i < blobCount; i++)
        {
            var blob = blobs[i];
            (centres[i], shapes[i]) = (blob.Centre, blob.Shape);
            reaches[i] = (new Vector2(blob.Centre.X, blob.Centre.Z), blob.Radius);
        }
        grid.Fill(reaches.AsSpan(0, blobCount));
    }

    /// <summary>
    /// Where the map is centred. It covers half as much again as the light asks, so a centre that follows a car
    /// moves the map only when it drifted that half away, and then ahead of where it is going.
    /// </summary>
    Vector3 Follow(Lighting lighting)
    {
        var asked = lighting.ShadowCenter;
        var slack = lighting.ShadowExtent / 2;
        if (centre is not { } at) return (centre = asked).Value;
        var drift = asked - at;
        if (drift.Length() <= slack) return at;
        return (centre = asked + Vector3.Normalize(drift) * slack * 0.9f).Value;
    }

    /// <summary>
    /// Whether a thing moved by more than a millimetre or turned by more than a tenth of a degree or so: physics
    /// writes resting bodies' places back every step, a rounding error apart.
    /// </summary>
    static bool Moved(Matrix4x4 now, Matrix4x4 was)
    {
        var d = now - was;
        const float turn = 2e-3f, shift = 1e-3f;
        return MathF.Abs(d.M41) > shift || MathF.Abs(d.M42) > shift || MathF.Abs(d.M43) > shift ||
               MathF.Abs(d.M11) > turn || MathF.Abs(d.M12) > turn || MathF.Abs(d.M13) > turn ||
               MathF.Abs(d.M21) > turn || MathF.Abs(d.M22) > turn || MathF.Abs(d.M23) > turn ||
               MathF.Abs(d.M31) > turn || MathF.Abs(d.M32) > turn || MathF.Abs(d.M33) > turn;
    }

    /// <summary>Blobs a cell of the ground could not list in the last frame, because nearer ones filled it.</summary>
    public int BlobsDropped => grid.Dropped;

    /// <summary>Hands the nearest blobs and the ground the grid of where they reach covers to the mesh program.</summary>
    public void SetBlobs(GlProgram target)
    {
        target.Set("uBlobCount", blobCount);
        target.Set("uBlobCentres", centres);
        target.Set("uBlobShapes", shapes);
        target.Set("uBlobArea", grid.Area);
    }

    /// <summary>The grid of where the blobs reach.</summary>
    public uint BlobTexture => grid.Texture;

    /// <summary>No blobs: for pictures, which are drawn without shadows.</summary>
    public static void ClearBlobs(GlProgram target) => target.Set("uBlobCount", 0);

    /// <summary>One blob a body, however many skins it wears, on the ground under its lowest bone.</summary>
    void AddBody(SkinnedMeshRenderer skin, Lighting lighting, Vector3 eye)
    {
        var body = skin.RootBone ?? skin.Node;
        if (bodies.Contains(body)) return;
        bodies.Add(body);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var bone in skin.Bones)
        {
            if (bone is not { IsDestroyed: false }) continue;
            var at = bone.Position;
            min = Vector3.Min(min, at);
            max = Vector3.Max(max, at);
        }
        if (min.X > max.X) return;
        var centre = (min + max) / 2;
        // Stretched the way the light falls, from the feet as far as the body's shadow reaches, so it reads as the
        // body's own shadow; as wide as the body.
        var light = Vector3.Normalize(lighting.Direction);
        var fall = new Vector2(light.X, light.Z);
        var reach = fall.Length() / MathF.Max(-light.Y, 0.3f) * (max.Y - min.Y);
        fall = fall.LengthSquared() > 1e-6f ? Vector2.Normalize(fall) : Vector2.UnitX;
        var across = new Vector2(-fall.Y, fall.X);
        var width = MathF.Max(max.X - min.X, max.Z - min.Z) / 2 + BodyPadding;
        var length = MathF.Max(width, reach * 0.5f + BodyPadding * 0.5f);
        var middle = new Vector2(centre.X, centre.Z) + fall * (length - width);
        var shape = new Vector4(fall.X / length, across.X / width, fall.Y / length, across.Y / width);
        var ground = new Vector3(middle.X, min.Y - 0.1f, middle.Y);
        if (Seen(ground, length, 0.1f)) blobs.Add(new Blob(new Vector4(ground, 0.1f), shape, length, Vector3.DistanceSquared(centre, eye)));
    }

    /// <summary>
    /// A moving thing's blob under its box and a little past it, reaching a metre below it (a car's body rides
    /// above the road on its wheels), shifted the way the light falls, so its dark middle shows beside the thing.
    /// </summary>
    void AddThing(Bounds bounds, Lighting lighting, Vector3 eye)
    {
        var size = bounds.Size;
        var light = Vector3.Normalize(lighting.Direction);
        var along = new Vector2(light.X, light.Z) / MathF.Max(-light.Y, 0.3f) * (size.Y * 0.6f);
        Add(new Vector3(bounds.Center.X + along.X, bounds.Min.Y, bounds.Center.Z + along.Y), 1, new Vector2(size.X, size.Z) * 0.625f + new Vector2(0.1f), eye);
    }

    void Add(Vector3 ground, float below, Vector2 radii, Vector3 eye)
    {
        if (Seen(ground, MathF.Max(radii.X, radii.Y), below))
            blobs.Add(new Blob(new Vector4(ground, below), new Vector4(1 / radii.X, 0, 0, 1 / radii.Y), MathF.Max(radii.X, radii.Y), Vector3.DistanceSquared(ground, eye)));
    }

    /// <summary>Whether any of the ground a blob darkens is in view: each one costs every pixel of the floor.</summary>
    bool Seen(Vector3 ground, float radius, float below) =>
        view.Sees(new Bounds(ground - new Vector3(radius, below, radius), ground + new Vector3(radius, 0.4f, radius)));

    /// <summary>Drops what was not drawn for a while, so a stage that ended leaves nothing behind.</summary>
    void Forget()
    {
        if (frame - forgotten < 120) return;
        forgotten = frame;
        foreach (var (renderer, caster) in casters)
            if (frame - caster.Seen > 120) gone.Add(renderer);
        foreach (var renderer in gone) casters.Remove(renderer);
        gone.Clear();
    }

    /// <summary>
    /// A changed place is drawn into the map not in use, a slice of the casters a frame, and shown when whole; a
    /// change while it is drawn starts it again. <paramref name="whole"/> draws it at once, into the map in use.
    /// </summary>
    void Redraw(ReadOnlySpan<MeshRenderer> renderers, int place, Matrix4x4 matrix, bool whole)
    {
        if (place == baked) return;
        if (whole)
        {
            Draw(renderers, shown, matrix, 0, 1);
            (baked, LightViewProjection, building) = (place, matrix, null);
            Bakes++;
            return;
        }
        if (building != place) (building, buildingMatrix, slice) = (place, matrix, 0);
        if (targets[1 - shown].Texture == 0) targets[1 - shown] = MakeTarget();
        Draw(renderers, 1 - shown, buildingMatrix, slice, Slices);
        if (++slice < Slices) return;
        (shown, baked, LightViewProjection, building, swapped) = (1 - shown, place, buildingMatrix, null, frame);
        Bakes++;
    }

    /// <summary>Draws every <paramref name="of"/>th standing caster, from the <paramref name="part"/>th, into a map; the first part clears it.</summary>
    void Draw(ReadOnlySpan<MeshRenderer> renderers, int target, Matrix4x4 matrix, int part, int of)
    {
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int previous);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, targets[target].Framebuffer);
        gl.Viewport(0, 0, Size, Size);
        gl.Disable(EnableCap.ScissorTest);
        if (part == 0) gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
        program.Use();
        program.Set("uLightViewProjection", matrix);
        var light = new Frustum(matrix);
        for (var i = part; i < renderers.Length; i += of)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || !renderer.Material.CastShadows || renderer.Material.Blend != BlendMode.Opaque || renderer.Material.Overlay)
                continue;
            if (mesh.BoneIndices is not null && renderer is SkinnedMeshRenderer) continue;
            if (!casters.TryGetValue(renderer, out var caster) || frame - caster.Moved < Settle) continue;
            if (!light.Sees(renderer.WorldBounds)) continue;
            if (renderer.Material.DoubleSided) gl.Disable(EnableCap.CullFace);
            else gl.Enable(EnableCap.CullFace);
            program.Set("uModel", renderer.WorldMatrix);
            draw(mesh);
        }
        gl.Disable(EnableCap.CullFace);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)previous);
    }

    static Matrix4x4 LightMatrix(Lighting lighting, Vector3 centre)
    {
        var direction = Vector3.Normalize(lighting.Direction);
        const float distance = 40;
        var eye = centre - direction * distance;
        var world = Matrix4x4.CreateFromQuaternion(Engine.Mathematics.Angles.LookRotation(direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY)) *
                    Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(world, out var view);
        var e = lighting.ShadowExtent * 1.5f;
        const float near = 1, far = distance * 2;
        var projection = new Matrix4x4(1 / e, 0, 0, 0, 0, 1 / e, 0, 0, 0, 0, 2 / (far - near), 0, 0, 0, -(far + near) / (far - near), 1);
        return view * projection;
    }

    unsafe (uint, uint) MakeTarget()
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, Size, Size, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return (framebuffer, texture);
    }

    void FreeSpare()
    {
        var (framebuffer, texture) = targets[1 - shown];
        if (texture == 0) return;
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(texture);
        targets[1 - shown] = default;
    }

    public void Dispose()
    {
        grid.Dispose();
        FreeSpare();
        var (framebuffer, texture) = targets[shown];
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(texture);
    }
}
