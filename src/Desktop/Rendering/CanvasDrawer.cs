/*
 * Turns the canvas's quad list into triangles in one pass: Draw writes four vertices of eight
 * floats for each quad, uploads them together, then issues indexed draws in list order, so later
 * quads blend over earlier ones. GpuCache supplies the textures and QuadIndices the six indices a
 * quad. The vertex array, index buffer and CPU array share one capacity, which grows on demand.
 * The caller binds the target framebuffer, sets the viewport and has the scissor test enabled for
 * clips to apply.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.UI;
using Silk.NET.OpenGL;

namespace Nuzzleby.Desktop.Rendering;

/// <summary>Draws the canvas over the world: its quads in one buffer, a draw call per run of one texture and clip.</summary>
sealed class CanvasDrawer : IDisposable
{
    readonly GL gl;
    readonly GpuCache cache;
    readonly GlProgram program;
    readonly uint vao, vbo, ebo;
    float[] vertices = new float[32 * 256];
    /// <summary>
    /// Counted in quads. It starts at zero so that SetUp's request for 256 gets past the early
    /// return and uploads the first indices.
    /// </summary>
    int capacity;

    public CanvasDrawer(GL gl, GpuCache cache)
    {
        this.gl = gl;
        this.cache = cache;
        program = new GlProgram(gl, Shaders.CanvasVertex, Shaders.CanvasFragment);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ebo = gl.GenBuffer();
        SetUp();
    }

    public int DrawCalls { get; private set; }

    /// <summary>Draws the canvas's quads into the picture at x, y of w x h pixels, batched by texture and clip.</summary>
    public void Draw(CanvasDrawList list, int x, int y, int w, int h)
    {
        DrawCalls = 0;
        var quads = list.Quads;
        if (quads.Count == 0) return;
        EnsureCapacity(quads.Count);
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
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        unsafe
        {
            // The array is usually longer than this frame's quads, so the size comes from the quad
            // count and old data past it stays behind.
            fixed (float* pointer = vertices)
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(quads.Count * 32 * sizeof(float)), pointer, BufferUsageARB.StreamDraw);
        }
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // Texture colours arrive already multiplied by alpha from GpuCache, so the source factor
        // is One; SrcAlpha would apply alpha twice and darken soft edges.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        program.Use();
        program.Set("uTexture", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        var start = 0;
        // Runs one step past the last quad so the final run is drawn too. With textures A, A, B
        // and one clip, i = 2 draws 12 indices from byte 0, and i = 3 draws 6 indices from byte
        // 48.
        for (var i = 1; i <= quads.Count; i++)
        {
            if (i < quads.Count && quads[i].Texture == quads[start].Texture && quads[i].Clip == quads[start].Clip) continue;
            var clip = quads[start].Clip;
            var sx = w / Canvas.Width;
            var sy = h / Canvas.Height;
            // Clips are in canvas units, so they are scaled to the picture and moved to its
            // corner. At a scale of 0.5, a clip at X 5 and 11 wide starts at x + 2 and is 6 pixels
            // wide.
            gl.Scissor(x + (int)MathF.Floor(clip.X * sx), y + (int)MathF.Floor(clip.Y * sy),
                (uint)MathF.Ceiling(clip.Width * sx), (uint)MathF.Ceiling(clip.Height * sy));
            cache.Bind(quads[start].Texture);
            unsafe
            {
                gl.DrawElements(PrimitiveType.Triangles, (uint)((i - start) * 6), DrawElementsType.UnsignedInt, (void*)(start * 6 * sizeof(uint)));
            }
            DrawCalls++;
            start = i;
        }
        // Widens the scissor to the whole picture again, or the last quad's clip would cut
        // whatever is drawn next. Depth testing and culling stay off.
        gl.Scissor(x, y, (uint)w, (uint)h);
        gl.Disable(EnableCap.Blend);
    }

    void Vertex(int o, Vector2 p, Vector2 t, Colour c)
    {
        var v = vertices;
        v[o] = p.X; v[o + 1] = p.Y; v[o + 2] = t.X; v[o + 3] = t.Y;
        v[o + 4] = c.R; v[o + 5] = c.G; v[o + 6] = c.B; v[o + 7] = c.A;
    }

    /// <summary>
    /// Must run before the vertices are written, because growing replaces the array without copying
    /// it. From a capacity of 256, 300 quads give 512 and 2000 give 2000.
    /// </summary>
    void EnsureCapacity(int quads)
    {
        if (quads <= capacity) return;
        capacity = Math.Max(quads, capacity * 2);
        vertices = new float[capacity * 32];
        QuadIndices.Upload(gl, vao, ebo, capacity);
    }

    unsafe void SetUp()
    {
        gl.BindVertexArray(vao);
        // Each attribute pointer records the buffer bound at that moment, so vbo is bound first.
        // The offsets of 0, 2 and 4 floats must match the order Vertex writes.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        const uint stride = 8 * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)(2 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)(4 * sizeof(float)));
        EnsureCapacity(256);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
    }
}
