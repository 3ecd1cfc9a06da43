using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Silk.NET.OpenGL;
using Texture = Nuzzleby.Engine.Graphics.Texture;

namespace Nuzzleby.Desktop.Rendering;

/// <summary>
/// Draws a world with OpenGL 3.3: a sky, lit and shadowed flat-shaded meshes, see-through effects, then the
/// canvas above it all. The world is left-handed; the projection keeps it so, and the view looks along +z.
/// </summary>
public sealed class Renderer : IDisposable, IPictureTaker
{
    const int ShadowSize = 2048;

    readonly GL gl;
    readonly GpuCache cache;
    readonly GlProgram meshProgram;
    readonly GlProgram shadowProgram;
    readonly GlProgram skyProgram;
    readonly GlProgram canvasProgram;
    readonly uint shadowFramebuffer, shadowTexture;
    readonly uint skyVao, skyVbo;
    readonly uint canvasVao, canvasVbo, canvasEbo;
    readonly List<(MeshRenderer Renderer, float Depth)> transparent = [];
    readonly List<MeshRenderer> overlay = [];
    readonly ParticleDrawer particles;
    readonly Action<Mesh, Matrix4x4, Colour, BlendMode, bool> drawParticleMesh;
    float[] canvasVertices = new float[32 * 256];
    int canvasQuadCapacity;
    uint captureFramebuffer, captureColour, captureDepth;
    int captureWidth, captureHeight;
    bool shadowsDrawn;

    public Renderer(GL gl)
    {
        this.gl = gl;
        cache = new GpuCache(gl);
        meshProgram = new GlProgram(gl, Shaders.MeshVertex, Shaders.MeshFragment);
        shadowProgram = new GlProgram(gl, Shaders.ShadowVertex, Shaders.ShadowFragment);
        skyProgram = new GlProgram(gl, Shaders.SkyVertex, Shaders.SkyFragment);
        canvasProgram = new GlProgram(gl, Shaders.CanvasVertex, Shaders.CanvasFragment);
        (shadowFramebuffer, shadowTexture) = MakeShadowTarget();
        (skyVao, skyVbo) = MakeSky();
        canvasVao = gl.GenVertexArray();
        canvasVbo = gl.GenBuffer();
        canvasEbo = gl.GenBuffer();
        SetUpCanvasBuffers();
        particles = new ParticleDrawer(gl, cache);
        drawParticleMesh = DrawParticleMesh;
    }

    /// <summary>The colour around the 9:16 picture when the window has another shape.</summary>
    public Colour Letterbox { get; set; } = Colour.Hex("#2A1530");

    public int LastDrawCalls { get; private set; }

    /// <summary>Draws into the current framebuffer of <paramref name="width"/> x <paramref name="height"/> pixels, letterboxed.</summary>
    public void Render(World world, int width, int height)
    {
        var scale = MathF.Min(width / Canvas.Width, height / Canvas.Height);
        var w = (int)MathF.Round(Canvas.Width * scale);
        var h = (int)MathF.Round(Canvas.Height * scale);
        var x = (width - w) / 2;
        var y = (height - h) / 2;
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
        LastDrawCalls = 0;
        var camera = world.Graphics.ActiveCamera;
        var lighting = world.Graphics.Lighting;
        var lightViewProjection = LightMatrix(lighting);
        shadowsDrawn = camera is not null && lighting is not null;
        if (shadowsDrawn) DrawShadows(world, lightViewProjection);
        gl.Viewport(x, y, (uint)w, (uint)h);
        gl.Scissor(x, y, (uint)w, (uint)h);
        gl.Enable(EnableCap.ScissorTest);
        gl.ClearColor(0.98f, 0.93f, 0.9f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        if (camera is not null)
        {
            DrawSky(camera);
            DrawMeshes(world.Graphics.Renderers, camera.View * camera.Projection, camera.Node.Position, lighting, lightViewProjection, world, camera);
        }
        DrawCanvas(world.Canvas.DrawList, x, y, w, h);
        gl.Disable(EnableCap.ScissorTest);
    }

    static Matrix4x4 LightMatrix(Lighting? lighting)
    {
        if (lighting is null) return Matrix4x4.Identity;
        var direction = Vector3.Normalize(lighting.Direction);
        const float distance = 40;
        var eye = lighting.ShadowCenter - direction * distance;
        var world = Matrix4x4.CreateFromQuaternion(Angles.LookRotation(direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY)) *
                    Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(world, out var view);
        var e = lighting.ShadowExtent;
        const float near = 1, far = distance * 2;
        var projection = new Matrix4x4(1 / e, 0, 0, 0, 0, 1 / e, 0, 0, 0, 0, 2 / (far - near), 0, 0, 0, -(far + near) / (far - near), 1);
        return view * projection;
    }

    void DrawShadows(World world, Matrix4x4 lightViewProjection)
    {
        GetBoundFramebuffer(out var previous);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowFramebuffer);
        gl.Viewport(0, 0, ShadowSize, ShadowSize);
        gl.Disable(EnableCap.ScissorTest);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        shadowProgram.Use();
        shadowProgram.Set("uLightViewProjection", lightViewProjection);
        foreach (var renderer in world.Graphics.Renderers)
        {
            if (renderer.Mesh is null || !renderer.Material.CastShadows || renderer.Material.Blend != BlendMode.Opaque) continue;
            SetSkin(shadowProgram, renderer);
            Draw(renderer.Mesh);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
    }

    void GetBoundFramebuffer(out uint framebuffer)
    {
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int bound);
        framebuffer = (uint)bound;
    }

    void SetSkin(GlProgram program, MeshRenderer renderer)
    {
        var bones = renderer.BoneMatrices;
        if (bones.Length > 0 && renderer.Mesh!.BoneIndices is not null)
        {
            program.Set("uSkinned", 1);
            program.Set("uBones", bones.Length > 64 ? bones[..64] : bones);
            program.Set("uModel", Matrix4x4.Identity);
        }
        else
        {
            program.Set("uSkinned", 0);
            program.Set("uModel", renderer.WorldMatrix);
        }
    }

    void Draw(Mesh mesh)
    {
        var count = cache.Bind(mesh);
        unsafe
        {
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, null);
        }
        LastDrawCalls++;
    }

    void DrawSky(Camera camera)
    {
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
        GetBoundFramebuffer(out var previous);
        EnsureCaptureTarget(width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, captureFramebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        shadowsDrawn = false;
        DrawMeshes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(meshes), camera.View * camera.ProjectionFor(width / (float)height),
            camera.Node.Position, lighting, Matrix4x4.Identity, null, null);
        var pixels = ReadPixels(width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
        return new Texture(name, width, height, pixels);
    }

    void DrawMeshes(ReadOnlySpan<MeshRenderer> renderers, Matrix4x4 viewProjection, Vector3 eye, Lighting? lighting, Matrix4x4 lightViewProjection,
        World? particleWorld, Camera? particleCamera)
    {
        meshProgram.Use();
        meshProgram.Set("uViewProjection", viewProjection);
        meshProgram.Set("uLightViewProjection", lightViewProjection);
        meshProgram.Set("uEye", eye);
        var l = lighting;
        meshProgram.Set("uLightDirection", Vector3.Normalize(l?.Direction ?? new Vector3(0.4f, -1, 0.5f)));
        meshProgram.Set("uKey", Rgb(l?.KeyColour ?? Colour.White) * (l?.KeyIntensity ?? 0.7f));
        meshProgram.Set("uSky", Rgb(l?.SkyFill ?? Colour.White) * (l?.FillIntensity ?? 0.5f));
        meshProgram.Set("uGround", Rgb(l?.GroundFill ?? Colour.White) * (l?.FillIntensity ?? 0.5f));
        meshProgram.Set("uShadowStrength", l?.ShadowStrength ?? 0);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadowTexture);
        meshProgram.Set("uShadowMap", 1);
        gl.ActiveTexture(TextureUnit.Texture0);

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        transparent.Clear();
        overlay.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is null) continue;
            var material = renderer.Material;
            if (material.Overlay)
            {
                overlay.Add(renderer);
                continue;
            }
            if (material.Blend != BlendMode.Opaque)
            {
                transparent.Add((renderer, Vector3.DistanceSquared(renderer.WorldMatrix.Translation, eye)));
                continue;
            }
            DrawLit(renderer, lighting);
        }
        if (transparent.Count > 0)
        {
            transparent.Sort(static (a, b) => a.Renderer.SortOrder != b.Renderer.SortOrder
                ? a.Renderer.SortOrder.CompareTo(b.Renderer.SortOrder)
                : b.Depth.CompareTo(a.Depth));
            gl.Enable(EnableCap.Blend);
            gl.DepthMask(false);
            var merging = false;
            foreach (var (renderer, _) in transparent)
            {
                if (renderer.Material.Blend == BlendMode.Additive) gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
                else gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                // A merged surface marks the pixels it covers, and the next one leaves them as the first drew them.
                if (renderer.Material.Merged)
                {
                    if (!merging) gl.Clear(ClearBufferMask.StencilBufferBit);
                    merging = true;
                    gl.Enable(EnableCap.StencilTest);
                    gl.StencilFunc(StencilFunction.Equal, 0, 0xFF);
                    gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Incr);
                }
                DrawLit(renderer, lighting);
                if (renderer.Material.Merged) gl.Disable(EnableCap.StencilTest);
            }
            gl.DepthMask(true);
        }
        if (particleWorld is not null && particleCamera is not null)
        {
            particles.Draw(particleWorld, particleCamera, drawParticleMesh);
            LastDrawCalls += particles.DrawCalls;
        }
        meshProgram.Use();
        if (overlay.Count > 0)
        {
            gl.Disable(EnableCap.DepthTest);
            gl.Enable(EnableCap.Blend);
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            foreach (var renderer in overlay) DrawLit(renderer, lighting);
            gl.Enable(EnableCap.DepthTest);
        }
        gl.Disable(EnableCap.Blend);
    }

    void DrawParticleMesh(Mesh mesh, Matrix4x4 model, Colour colour, BlendMode blend, bool lit)
    {
        meshProgram.Use();
        meshProgram.Set("uTint", colour.ToVector4());
        meshProgram.Set("uUnlit", lit ? 0 : 1);
        meshProgram.Set("uReceiveShadows", 0);
        meshProgram.Set("uRim", 0f);
        meshProgram.Set("uTextured", 0);
        meshProgram.Set("uSkinned", 0);
        meshProgram.Set("uModel", model);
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

    void DrawLit(MeshRenderer renderer, Lighting? lighting)
    {
        var material = renderer.Material;
        var tint = material.Tint * renderer.Tint;
        meshProgram.Set("uTint", tint.ToVector4());
        if (material.Texture is { } texture && renderer.Mesh!.Uvs is not null)
        {
            meshProgram.Set("uTextured", 1);
            meshProgram.Set("uTexture", 0);
            meshProgram.Set("uUvOffset", renderer.TextureOffset);
            gl.ActiveTexture(TextureUnit.Texture0);
            cache.Bind(texture);
        }
        else meshProgram.Set("uTextured", 0);
        meshProgram.Set("uUnlit", material.Unlit ? 1 : 0);
        meshProgram.Set("uReceiveShadows", material.ReceiveShadows && shadowsDrawn ? 1 : 0);
        meshProgram.Set("uRim", material.Rim);
        if (material.DoubleSided || material.Blend != BlendMode.Opaque) gl.Disable(EnableCap.CullFace);
        else
        {
            // Triangles wind clockwise seen from the front in the left-handed world.
            gl.Enable(EnableCap.CullFace);
            gl.FrontFace(FrontFaceDirection.CW);
            gl.CullFace(TriangleFace.Back);
        }
        SetSkin(meshProgram, renderer);
        Draw(renderer.Mesh!);
    }

    void DrawCanvas(CanvasDrawList list, int x, int y, int w, int h)
    {
        var quads = list.Quads;
        if (quads.Count == 0) return;
        EnsureCanvasCapacity(quads.Count);
        for (var i = 0; i < quads.Count; i++)
        {
            var q = quads[i];
            var o = i * 32;
            var c = q.Colour;
            Vertex(o, q.P0, q.T0, c);
            Vertex(o + 8, q.P1, q.T1, c);
            Vertex(o + 16, q.P2, q.T2, c);
            Vertex(o + 24, q.P3, q.T3, c);
        }
        gl.BindVertexArray(canvasVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, canvasVbo);
        unsafe
        {
            fixed (float* pointer = canvasVertices)
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(quads.Count * 32 * sizeof(float)), pointer, BufferUsageARB.StreamDraw);
        }
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        canvasProgram.Use();
        canvasProgram.Set("uTexture", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        var start = 0;
        for (var i = 1; i <= quads.Count; i++)
        {
            if (i < quads.Count && quads[i].Texture == quads[start].Texture && quads[i].Clip == quads[start].Clip) continue;
            var clip = quads[start].Clip;
            var sx = w / Canvas.Width;
            var sy = h / Canvas.Height;
            gl.Scissor(x + (int)MathF.Floor(clip.X * sx), y + (int)MathF.Floor(clip.Y * sy),
                (uint)MathF.Ceiling(clip.Width * sx), (uint)MathF.Ceiling(clip.Height * sy));
            cache.Bind(quads[start].Texture);
            unsafe
            {
                gl.DrawElements(PrimitiveType.Triangles, (uint)((i - start) * 6), DrawElementsType.UnsignedInt, (void*)(start * 6 * sizeof(uint)));
            }
            LastDrawCalls++;
            start = i;
        }
        gl.Scissor(x, y, (uint)w, (uint)h);
        gl.Disable(EnableCap.Blend);
    }

    void Vertex(int o, Vector2 p, Vector2 t, Colour c)
    {
        var v = canvasVertices;
        v[o] = p.X; v[o + 1] = p.Y; v[o + 2] = t.X; v[o + 3] = t.Y;
        v[o + 4] = c.R; v[o + 5] = c.G; v[o + 6] = c.B; v[o + 7] = c.A;
    }

    unsafe void EnsureCanvasCapacity(int quads)
    {
        if (quads <= canvasQuadCapacity) return;
        canvasQuadCapacity = Math.Max(quads, canvasQuadCapacity * 2);
        canvasVertices = new float[canvasQuadCapacity * 32];
        var indices = new uint[canvasQuadCapacity * 6];
        for (uint i = 0; i < canvasQuadCapacity; i++)
        {
            var v = i * 4;
            var o = i * 6;
            indices[o] = v; indices[o + 1] = v + 1; indices[o + 2] = v + 2;
            indices[o + 3] = v; indices[o + 4] = v + 2; indices[o + 5] = v + 3;
        }
        gl.BindVertexArray(canvasVao);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, canvasEbo);
        fixed (uint* pointer = indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(uint)), pointer, BufferUsageARB.StaticDraw);
    }

    unsafe void SetUpCanvasBuffers()
    {
        gl.BindVertexArray(canvasVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, canvasVbo);
        const uint stride = 8 * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)(2 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)(4 * sizeof(float)));
        EnsureCanvasCapacity(256);
    }

    unsafe (uint, uint) MakeShadowTarget()
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, ShadowSize, ShadowSize, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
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
        gl.DeleteFramebuffer(shadowFramebuffer);
        gl.DeleteTexture(shadowTexture);
        gl.DeleteVertexArray(skyVao);
        gl.DeleteBuffer(skyVbo);
        gl.DeleteVertexArray(canvasVao);
        gl.DeleteBuffer(canvasVbo);
        gl.DeleteBuffer(canvasEbo);
    }
}
