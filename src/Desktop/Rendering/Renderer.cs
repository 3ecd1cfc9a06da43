/*
 * Draws frames and small pictures of a world through one GL context. Render and Capture prepare a
 * target and hand over to RenderView, which updates the shadows, draws sky and meshes between
 * smoothing.Begin and End, and lays the canvas on top; Take skips all that and calls DrawMeshes
 * alone. DrawMeshes sorts the renderers into lists and draws them pass by pass, with DrawLit
 * handling one mesh at a time. The passes share GL state and two fields: shadowsDrawn must be set
 * before DrawMeshes runs, and current must name the program really in use.
 */
using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Silk.NET.OpenGL;
using Texture = Nuzzleby.Engine.Graphics.Texture;

namespace Nuzzleby.Desktop.Rendering;

/// <summary>
/// Draws a world with OpenGL 3.3: a sky, lit and shadowed flat-shaded meshes, see-through effects, the world's
/// edges smoothed, then the canvas above it all. The world is left-handed; the projection keeps it so, and the
/// view looks along +z. A software rasteriser's cost is mostly vertices, so what the view cannot see is left out,
/// rigid meshes skip the skinning, and people far away are drawn from coarser meshes.
/// </summary>
public sealed class Renderer : IDisposable, IPictureTaker
{
    // People whose box is shorter than this share of the view are drawn from their far meshes.
    const float FarShare = 0.4f;

    readonly GL gl;
    readonly GpuCache cache;
    readonly GlProgram rigidProgram;
    readonly GlProgram skinnedProgram;
    readonly GlProgram skyProgram;
    readonly Shadows shadows;
    readonly CanvasDrawer canvas;
    readonly Antialiasing smoothing;
    readonly uint skyVao, skyVbo;
    /// <summary>
    /// The three lists are refilled by each DrawMeshes and kept between calls to spare allocations.
    /// Depth is the squared distance from the eye.
    /// </summary>
    readonly List<(MeshRenderer Renderer, Mesh Mesh, float Depth)> transparent = [];
    readonly List<(MeshRenderer Renderer, Mesh Mesh)> overlay = [];
    readonly List<(MeshRenderer Renderer, Mesh Mesh)> standing = [];
    readonly ParticleDrawer particles;
    readonly Action<Mesh, Matrix4x4, Colour, BlendMode, bool> drawParticleMesh;
    /// <summary>
    /// One off-screen target shared by Capture and Take, of the size last asked for; framebuffer 0
    /// means none was made yet.
    /// </summary>
    uint captureFramebuffer, captureColour, captureDepth;
    int captureWidth, captureHeight;
    /// <summary>
    /// Whether the shadow map and blobs belong to the view being drawn; RenderView and Take set it,
    /// SetFrame and DrawLit read it.
    /// </summary>
    bool shadowsDrawn;
    /// <summary>
    /// The program Use last bound; null makes the next Use bind whatever it is given.
    /// </summary>
    GlProgram? current;

    /// <summary>
    /// Needs a current GL context, since buffers and programs are made here. Shadows gets Draw as
    /// its callback, so meshes it draws through that come from the same cache and count in
    /// LastDrawCalls.
    /// </summary>
    public Renderer(GL gl)
    {
        this.gl = gl;
        cache = new GpuCache(gl);
        rigidProgram = new GlProgram(gl, Shaders.MeshVertex(skinned: false), Shaders.MeshFragment);
        skinnedProgram = new GlProgram(gl, Shaders.MeshVertex(skinned: true), Shaders.MeshFragment);
        skyProgram = new GlProgram(gl, Shaders.SkyVertex, Shaders.SkyFragment);
        shadows = new Shadows(gl, Draw);
        canvas = new CanvasDrawer(gl, cache);
        smoothing = new Antialiasing(gl);
        (skyVao, skyVbo) = MakeSky();
        particles = new ParticleDrawer(gl, cache);
        drawParticleMesh = DrawParticleMesh;
    }

    /// <summary>The colour around the 9:16 picture when the window has another shape.</summary>
    public Colour Letterbox { get; set; } = Colour.Hex("#2A1530");

    /// <summary>
    /// Counts meshes, the sky, billboard batches and the canvas. RenderView sets it to zero; Take
    /// adds to it without doing so.
    /// </summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Meshes the last frame left out because its view could not see them.</summary>
    public int LastCulled { get; private set; }

    /// <summary>How many times the shadow map of the place was drawn since the renderer started.</summary>
    public int ShadowBakes => shadows.Bakes;

    // The mark the merged surfaces of this frame leave in the stencil; the first frame clears it.
    byte stencilMark = byte.MaxValue;

    /// <summary>Draws into the current framebuffer of <paramref name="width"/> x <paramref name="height"/> pixels, letterboxed.</summary>
    public void Render(World world, int width, int height)
    {
        // The largest scale at which the whole canvas fits. With a canvas of 1080 x 1920 in a
        // window of 1920 x 1080 it is min(1.78, 0.5625), so the picture is 608 x 1080 and starts
        // at x = 656.
        var scale = MathF.Min(width / Canvas.Width, height / Canvas.Height);
        var w = (int)MathF.Round(Canvas.Width * scale);
        var h = (int)MathF.Round(Canvas.Height * scale);
        var x = (width - w) / 2;
        var y = (height - h) / 2;
        // A clear is cut off by the scissor but not by the viewport, so the scissor must be off
        // for the bars to be painted.
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ClearColor(Letterbox.R, Letterbox.G, Letterbox.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        RenderView(world, x, y, w, h);
        cache.NextFrame();
    }

    /// <summary>Draws one frame off screen and returns its pixels, RGBA, top row first.</summary>
    public unsafe byte[] Capture(World world, int width, int height)
    {
        EnsureCaptureTarget(width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, captureFramebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(Letterbox.R, Letterbox.G, Letterbox.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        RenderView(world, 0, 0, width, height);
        var pixels = ReadPixels(width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        cache.NextFrame();
        return pixels;
    }

    /// <summary>The bound framebuffer's pixels, RGBA, top row first.</summary>
    unsafe byte[] ReadPixels(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // No padding at the end of a row, as the flip below counts on rows of exactly width * 4
        // bytes.
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* pointer = pixels)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pointer);
        // GL reads bottom row first.
        var flipped = new byte[pixels.Length];
        var row = width * 4;
        for (var r = 0; r < height; r++) Array.Copy(pixels, r * row, flipped, (height - 1 - r) * row, row);
        return flipped;
    }

    void RenderView(World world, int x, int y, int w, int h)
    {
        // Zeroed before the shadows are updated, since meshes they draw through Draw count too.
        LastDrawCalls = 0;
        LastCulled = 0;
        var camera = world.Graphics.ActiveCamera;
        var lighting = world.Graphics.Lighting;
        shadowsDrawn = camera is not null && lighting is not null;
        if (shadowsDrawn) shadows.Update(world.Graphics.Renderers, lighting!, camera!.Node.Position, new Frustum(camera.View * camera.Projection), world.Time.FrameCount);
        // Asked of GL, because Capture draws into its own framebuffer and Render into whichever is
        // bound; End is handed it after the world is drawn.
        GetBoundFramebuffer(out var frame);
        if (camera is not null) smoothing.Begin(w, h);
        else
        {
            gl.Viewport(x, y, (uint)w, (uint)h);
            gl.Scissor(x, y, (uint)w, (uint)h);
            gl.Enable(EnableCap.ScissorTest);
            gl.ClearColor(0.98f, 0.93f, 0.9f, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        if (camera is not null)
        {
            DrawSky(camera);
            // At distance d the view is 2 * d * tan(fov / 2) high, so this is FarShare of that
            // height per unit of distance. At 60 degrees it is about 0.46, and a box 1.8 high
            // turns coarse beyond about 3.9 units.
            var far = FarShare * 2 * MathF.Tan(camera.FieldOfView * Angles.Deg2Rad / 2);
            DrawMeshes(world.Graphics.Renderers, camera.View * camera.Projection, camera.Node.Position, lighting, far, world, camera);
            smoothing.End(frame, x, y);
            gl.Viewport(x, y, (uint)w, (uint)h);
            gl.Scissor(x, y, (uint)w, (uint)h);
            gl.Enable(EnableCap.ScissorTest);
        }
        canvas.Draw(world.Canvas.DrawList, x, y, w, h);
        LastDrawCalls += canvas.DrawCalls;
        gl.Disable(EnableCap.ScissorTest);
    }

    void GetBoundFramebuffer(out uint framebuffer)
    {
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int bound);
        framebuffer = (uint)bound;
    }

    /// <summary>
    /// Takes the index count from the cache's Bind and draws with whatever program and state are
    /// set; the null is an offset of zero into the bound index buffer.
    /// </summary>
    int Draw(Mesh mesh)
    {
        var count = cache.Bind(mesh);
        unsafe
        {
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, null);
        }
        LastDrawCalls++;
        return count;
    }

    void DrawSky(Camera camera)
    {
        // With the depth test off nothing is written to depth either, so later meshes pass in
        // front of the sky, which must therefore come first.
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        skyProgram.Use();
        skyProgram.Set("uTop", Rgb(camera.SkyTop));
        skyProgram.Set("uHorizon", Rgb(camera.SkyHorizon));
        gl.BindVertexArray(skyVao);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        LastDrawCalls++;
    }

    /// <summary>Pictures are drawn without shadows: a portrait's light is soft, and its subject stands alone.</summary>
    public unsafe Texture Take(Node subject, Camera camera, Lighting lighting, int width, int height, string name)
    {
        var meshes = subject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // Noted before EnsureCaptureTarget, which may bind framebuffer 0, and put back at the end
        // so a frame under way can go on.
        GetBoundFramebuffer(out var previous);
        EnsureCaptureTarget(width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, captureFramebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.ScissorTest);
        // Alpha zero, so pixels the subject leaves uncovered are see-through in the picture.
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        shadowsDrawn = false;
        // The span looks straight into the list, which must not change size meanwhile. A far of 0
        // keeps the full meshes, and the nulls leave out particles.
        DrawMeshes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(meshes), camera.View * camera.ProjectionFor(width / (float)height),
            camera.Node.Position, lighting, 0, null, null);
        var pixels = ReadPixels(width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
        return new Texture(name, width, height, pixels);
    }

    /// <summary>
    /// Values shared by the meshes of one pass. Uniforms belong to a program and stay until set
    /// again, so both mesh programs need this call for each view. Without lighting it falls back to
    /// a white key of 0.7, fills of 0.5 and no shadow.
    /// </summary>
    void SetFrame(GlProgram program, Matrix4x4 viewProjection, Vector3 eye, Lighting? l)
    {
        program.Use();
        program.Set("uViewProjection", viewProjection);
        program.Set("uLightViewProjection", shadowsDrawn ? shadows.LightViewProjection : Matrix4x4.Identity);
        program.Set("uEye", eye);
        program.Set("uLightDirection", Vector3.Normalize(l?.Direction ?? new Vector3(0.4f, -1, 0.5f)));
        program.Set("uKey", Rgb(l?.KeyColour ?? Colour.White) * (l?.KeyIntensity ?? 0.7f));
        program.Set("uSky", Rgb(l?.SkyFill ?? Colour.White) * (l?.FillIntensity ?? 0.5f));
        program.Set("uGround", Rgb(l?.GroundFill ?? Colour.White) * (l?.FillIntensity ?? 0.5f));
        program.Set("uShadowStrength", l?.ShadowStrength ?? 0);
        program.Set("uShadowMap", 1);
        // Set even when unused: two kinds of sampler may not share a texture unit.
        program.Set("uBlobGrid", 2);
        if (shadowsDrawn) shadows.SetBlobs(program);
        else Shadows.ClearBlobs(program);
    }

    /// <summary>
    /// The opaque world, then the see-through, particles and overlays. <paramref name="far"/> is the height over
    /// distance below which a person is drawn from the far mesh; 0 keeps every mesh whole.
    /// </summary>
    void DrawMeshes(ReadOnlySpan<MeshRenderer> renderers, Matrix4x4 viewProjection, Vector3 eye, Lighting? lighting, float far,
        World? particleWorld, Camera? particleCamera)
    {
        // The rigid program goes second so that it is the one in use, as current then says.
        SetFrame(skinnedProgram, viewProjection, eye, lighting);
        SetFrame(rigidProgram, viewProjection, eye, lighting);
        current = rigidProgram;
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadows.Texture);
        gl.ActiveTexture(TextureUnit.Texture2);
        gl.BindTexture(TextureTarget.Texture2D, shadows.BlobTexture);
        gl.ActiveTexture(TextureUnit.Texture0);

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        transparent.Clear();
        overlay.Clear();
        standing.Clear();
        var view = new Frustum(viewProjection);
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh) continue;
            var bounds = renderer.WorldBounds;
            if (!view.Sees(bounds))
            {
                LastCulled++;
                continue;
            }
            // The swap comes before the sorting below, so it is the coarse mesh's own bones that
            // decide between DrawLit now and standing.
            if (mesh.Far is { } coarse && far > 0 && bounds.Size.Y < far * Vector3.Distance(bounds.Center, eye)) mesh = coarse;
            var material = renderer.Material;
            if (material.Overlay)
            {
                overlay.Add((renderer, mesh));
                continue;
            }
            if (material.Blend != BlendMode.Opaque)
            {
                transparent.Add((renderer, mesh, Vector3.DistanceSquared(renderer.WorldMatrix.Translation, eye)));
                continue;
            }
            // People first: they stand in front of the place, and the pixels of it they hide are then never lit.
            if (mesh.BoneIndices is not null) DrawLit(renderer, mesh);
            else standing.Add((renderer, mesh));
        }
        foreach (var (renderer, mesh) in standing) DrawLit(renderer, mesh);
        if (transparent.Count > 0)
        {
            // Lower SortOrder first, and within one order the farthest first, so nearer surfaces
            // blend over those behind. Orders and depths (1, 100), (0, 9), (0, 25) are drawn as
            // (0, 25), (0, 9), (1, 100).
            transparent.Sort(static (a, b) => a.Renderer.SortOrder != b.Renderer.SortOrder
                ? a.Renderer.SortOrder.CompareTo(b.Renderer.SortOrder)
                : b.Depth.CompareTo(a.Depth));
            gl.Enable(EnableCap.Blend);
            // See-through surfaces still test depth but do not write it, or one drawn early could
            // hide others behind it that come later.
            gl.DepthMask(false);
            var merging = false;
            foreach (var (renderer, mesh, _) in transparent)
            {
                // The second form gives alpha factors of its own, so the target keeps true
                // coverage: alpha 0.5 over an empty pixel gives 0.5, where SrcAlpha would give
                // 0.25.
                if (renderer.Material.Blend == BlendMode.Additive) gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
                else gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                // A merged surface marks the pixels it covers with this frame's mark, and the next one leaves them as
                // the first drew them. Each frame has a mark of its own, so the stencil is cleared once in 255 frames.
                if (renderer.Material.Merged)
                {
                    // Only the first merged surface of a pass moves the mark on. It starts at 255,
                    // so the first step wraps to 0, clears the stencil and uses 1; marks then run
                    // up to 255 before the next clear. 0 is never a mark, since that is what
                    // cleared pixels hold.
                    if (!merging && ++stencilMark == 0)
                    {
                        gl.Clear(ClearBufferMask.StencilBufferBit);
                        stencilMark = 1;
                    }
                    merging = true;
                    gl.Enable(EnableCap.StencilTest);
                    gl.StencilFunc(StencilFunction.Notequal, stencilMark, 0xFF);
                    // Replace acts only where stencil and depth both pass, so a pixel hidden by
                    // the world stays unmarked.
                    gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
                }
                DrawLit(renderer, mesh);
                if (renderer.Material.Merged) gl.Disable(EnableCap.StencilTest);
            }
            gl.DepthMask(true);
        }
        if (particleWorld is not null && particleCamera is not null)
        {
            particles.Draw(particleWorld, particleCamera, drawParticleMesh);
            LastDrawCalls += particles.DrawCalls;
            // The particles used a program of their own.
            current = null;
        }
        if (overlay.Count > 0)
        {
            // Without the depth test overlays cover the world, one over another in the order the
            // renderers came in.
            gl.Disable(EnableCap.DepthTest);
            gl.Enable(EnableCap.Blend);
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            foreach (var (renderer, mesh) in overlay) DrawLit(renderer, mesh);
            gl.Enable(EnableCap.DepthTest);
        }
        gl.Disable(EnableCap.Blend);
    }

    void Use(GlProgram program)
    {
        if (current == program) return;
        program.Use();
        current = program;
    }

    /// <summary>
    /// Given to particles.Draw as its callback. There is no renderer or material here, so the
    /// per-mesh uniforms are set by hand: a value left by the last DrawLit would otherwise carry
    /// over.
    /// </summary>
    void DrawParticleMesh(Mesh mesh, Matrix4x4 model, Colour colour, BlendMode blend, bool lit)
    {
        Use(rigidProgram);
        var program = rigidProgram;
        program.Set("uTint", colour.ToVector4());
        program.Set("uUnlit", lit ? 0 : 1);
        program.Set("uReceiveShadows", 0);
        program.Set("uRim", 0f);
        program.Set("uTextured", 0);
        program.Set("uModel", model);
        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        if (blend == BlendMode.Opaque)
        {
            gl.Disable(EnableCap.Blend);
            gl.DepthMask(true);
        }
        else
        {
            gl.Enable(EnableCap.Blend);
            gl.DepthMask(false);
            if (blend == BlendMode.Additive) gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
            else gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
        Draw(mesh);
        gl.DepthMask(true);
    }

    /// <summary>One mesh lit, through the skinned program if it bends with bones and the rigid one if not.</summary>
    void DrawLit(MeshRenderer renderer, Mesh mesh)
    {
        // A boned mesh whose renderer has no matrices to give falls back to the rigid program and
        // the renderer's world matrix.
        var bones = mesh.BoneIndices is not null ? renderer.BoneMatrices : [];
        var program = bones.Length > 0 ? skinnedProgram : rigidProgram;
        Use(program);
        var material = renderer.Material;
        var tint = material.Tint * renderer.Tint;
        program.Set("uTint", tint.ToVector4());
        if (material.Texture is { } texture && mesh.Uvs is not null)
        {
            program.Set("uTextured", 1);
            program.Set("uTexture", 0);
            program.Set("uUvOffset", renderer.TextureOffset);
            gl.ActiveTexture(TextureUnit.Texture0);
            cache.Bind(texture);
        }
        else program.Set("uTextured", 0);
        program.Set("uUnlit", material.Unlit ? 1 : 0);
        program.Set("uReceiveShadows", material.ReceiveShadows && shadowsDrawn ? 1 : 0);
        program.Set("uRim", material.Rim);
        if (material.DoubleSided || material.Blend != BlendMode.Opaque) gl.Disable(EnableCap.CullFace);
        else
        {
            // Triangles wind clockwise seen from the front in the left-handed world.
            gl.Enable(EnableCap.CullFace);
            gl.FrontFace(FrontFaceDirection.CW);
            gl.CullFace(TriangleFace.Back);
        }
        // The bone matrices stand in for uModel, so they must carry the place in the world as
        // well. Any beyond MaxBones are cut off, as the shader's array has a fixed length.
        if (bones.Length > 0) program.Set("uBones", bones.Length > SkinnedMeshRenderer.MaxBones ? bones[..SkinnedMeshRenderer.MaxBones] : bones);
        else program.Set("uModel", renderer.WorldMatrix);
        Draw(mesh);
    }

    /// <summary>
    /// Four corners in clip space, in strip order: bottom left, bottom right, top left, top right.
    /// The vertex array remembers the buffer bound when the pointer is set.
    /// </summary>
    unsafe (uint, uint) MakeSky()
    {
        var vao = gl.GenVertexArray();
        var vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        float[] corners = [-1, -1, 1, -1, -1, 1, 1, 1];
        fixed (float* pointer = corners)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(corners.Length * sizeof(float)), pointer, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), (void*)0);
        return (vao, vbo);
    }

    /// <summary>
    /// Keeps the target while the size stays the same and rebuilds it otherwise. After a rebuild
    /// framebuffer 0 is bound, so callers bind the target themselves.
    /// </summary>
    unsafe void EnsureCaptureTarget(int width, int height)
    {
        if (captureFramebuffer != 0 && width == captureWidth && height == captureHeight) return;
        if (captureFramebuffer != 0)
        {
            gl.DeleteFramebuffer(captureFramebuffer);
            gl.DeleteTexture(captureColour);
            gl.DeleteRenderbuffer(captureDepth);
        }
        captureWidth = width;
        captureHeight = height;
        captureColour = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, captureColour);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        captureDepth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, captureDepth);
        // The stencil bits are needed too: merged surfaces use them when Take draws straight into
        // this target.
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        captureFramebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, captureFramebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, captureColour, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, captureDepth);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    static Vector3 Rgb(Colour colour) => new(colour.R, colour.G, colour.B);

    public void Dispose()
    {
        shadows.Dispose();
        canvas.Dispose();
        smoothing.Dispose();
        gl.DeleteVertexArray(skyVao);
        gl.DeleteBuffer(skyVbo);
    }
}
