/*
 * Turns the live particles of a world into GL draws, once per call of Draw. A system of billboards
 * is written on the CPU as four corners per particle into one shared array, sent to the vertex
 * buffer and drawn in one indexed call; a mesh system is passed on, particle by particle, to the
 * caller's callback. The array, the index buffer and the capacity grow together in Ensure. A
 * billboard batch leaves its own program in use, so a caller that remembers its program must
 * forget it afterwards.
 */
using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Silk.NET.OpenGL;
using Texture = Nuzzleby.Engine.Graphics.Texture;

namespace Nuzzleby.Desktop.Rendering;

/// <summary>
/// Draws the particle systems: billboards as camera-facing quads batched per system, mesh particles one mesh each.
/// They go after the see-through world, tested against depth but not writing it.
/// </summary>
sealed class ParticleDrawer
{
    /// <summary>
    /// Three floats of position, two of texture coordinates and four of colour; Put and the offsets
    /// in SetUp must keep to this layout.
    /// </summary>
    const int FloatsPerVertex = 9;

    readonly GL gl;
    readonly GpuCache cache;
    readonly GlProgram program;
    readonly uint vao, vbo, ebo;
    float[] vertices = new float[FloatsPerVertex * 4 * 256];
    /// <summary>
    /// Quads the array and the index buffer both have room for; zero until SetUp calls Ensure,
    /// which is what creates the first indices.
    /// </summary>
    int capacity;

    public ParticleDrawer(GL gl, GpuCache cache)
    {
        this.gl = gl;
        this.cache = cache;
        program = new GlProgram(gl, Shaders.ParticleVertex, Shaders.CanvasFragment);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ebo = gl.GenBuffer();
        SetUp();
    }

    public int DrawCalls { get; private set; }

    /// <summary>Billboards of every system; mesh particles go through <paramref name="drawMesh"/>, which lights them.</summary>
    public void Draw(World world, Camera camera, Action<Mesh, Matrix4x4, Colour, BlendMode, bool> drawMesh)
    {
        DrawCalls = 0;
        var systems = world.Particles.Systems;
        if (systems.Count == 0) return;
        var viewProjection = camera.View * camera.Projection;
        var rotation = camera.Node.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var instances = system.Instances;
            if (instances.Length == 0) continue;
            if (system.Look == ParticleLook.Mesh)
            {
                var mesh = system.Settings.Mesh;
                if (mesh is null) continue;
                foreach (ref readonly var p in instances)
                {
                    // Row vectors: size first, then turn, then place; with the translation
                    // earlier, the particle's position would be scaled and turned too.
                    var model = Matrix4x4.CreateScale(p.Size) * Matrix4x4.CreateFromQuaternion(p.Orientation) * Matrix4x4.CreateTranslation(p.Position);
                    drawMesh(mesh, model, p.Colour, system.Settings.Blend, system.Settings.Lit);
                }
                continue;
            }
            Billboards(instances, right, up, system.Texture ?? Texture.White, system.Settings.Blend, viewProjection);
        }
    }

    void Billboards(ReadOnlySpan<ParticleInstance> instances, Vector3 right, Vector3 up, Texture texture, BlendMode blend, Matrix4x4 viewProjection)
    {
        // Comes before the local is taken, since growing replaces the array.
        Ensure(instances.Length);
        var v = vertices;
        for (var i = 0; i < instances.Length; i++)
        {
            var p = instances[i];
            var angle = p.Rotation * Angles.Deg2Rad;
            var (sin, cos) = MathF.SinCos(angle);
            var half = p.Size / 2;
            // The two half-edges turned within the quad's plane: at 0 degrees r points along
            // right, at 90 along up while u points along minus right.
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            var o = i * 4 * FloatsPerVertex;
            // Bottom left, bottom right, top right, top left: QuadIndices joins corners 0, 1, 2
            // and 0, 2, 3 of each quad.
            Put(v, o, p.Position - r - u, 0, 1, p.Colour);
            Put(v, o + FloatsPerVertex, p.Position + r - u, 1, 1, p.Colour);
            Put(v, o + 2 * FloatsPerVertex, p.Position + r + u, 1, 0, p.Colour);
            Put(v, o + 3 * FloatsPerVertex, p.Position - r + u, 0, 0, p.Colour);
        }
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        unsafe
        {
            fixed (float* pointer = v)
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(instances.Length * 4 * FloatsPerVertex * sizeof(float)), pointer, BufferUsageARB.StreamDraw);
        }
        program.Use();
        program.Set("uViewProjection", viewProjection);
        program.Set("uTexture", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        cache.Bind(texture);
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        // CanvasFragment hands out colour already multiplied by alpha, so the source factor is
        // One; with SrcAlpha it would be multiplied twice.
        if (blend == BlendMode.Additive) gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        else gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        unsafe
        {
            gl.DrawElements(PrimitiveType.Triangles, (uint)(instances.Length * 6), DrawElementsType.UnsignedInt, null);
        }
        DrawCalls++;
        // A depth clear obeys this mask too, so it must be back on before the next frame.
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    static void Put(float[] v, int o, Vector3 p, float s, float t, Colour c)
    {
        v[o] = p.X; v[o + 1] = p.Y; v[o + 2] = p.Z;
        v[o + 3] = s; v[o + 4] = t;
        v[o + 5] = c.R; v[o + 6] = c.G; v[o + 7] = c.B; v[o + 8] = c.A;
    }

    void Ensure(int quads)
    {
        if (quads <= capacity) return;
        // At least doubles, so steady growth rebuilds seldom: from 256, a need of 300 gives 512
        // and one of 600 gives 600. Old vertices are not kept.
        capacity = Math.Max(quads, capacity * 2);
        vertices = new float[capacity * 4 * FloatsPerVertex];
        QuadIndices.Upload(gl, vao, ebo, capacity);
    }

    unsafe void SetUp()
    {
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        const uint stride = FloatsPerVertex * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)(3 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)(5 * sizeof(float)));
        Ensure(256);
    }
}
