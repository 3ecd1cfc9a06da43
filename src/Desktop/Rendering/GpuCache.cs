/*
 * Keeps one GPU copy per mesh or texture object, keyed by identity. Both Bind methods follow the
 * same path: create an entry if there is none, stamp it with the current frame, bind it, and
 * upload only if the version differs. NextFrame advances the frame count those stamps use and
 * periodically frees entries that have gone undrawn. It has to be called once a frame for the ages
 * to mean anything. The scratch arrays are shared between uploads and only ever grow.
 */
using Nuzzleby.Engine.Graphics;
using Silk.NET.OpenGL;
using Texture = Nuzzleby.Engine.Graphics.Texture;

namespace Nuzzleby.Desktop.Rendering;

/// <summary>
/// Meshes and textures uploaded to the GPU, made on first use, updated when their version changes, and freed
/// when nothing has drawn them for a while.
/// </summary>
sealed class GpuCache(GL gl)
{
    // About ten seconds at 60 frames a second.
    const int UnusedFrames = 600;

    sealed class GpuMesh
    {
        public uint Vao, Vbo, Ebo;
        public int Version, Count, LastUsed;
    }

    sealed class GpuTexture
    {
        public uint Id;
        public int Version, LastUsed;
    }

    /// <summary>
    /// Compared by reference, so two meshes with equal contents get separate buffers.
    /// </summary>
    readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Texture, GpuTexture> textures = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Filled and emptied within one sweep, so the dictionaries are not changed while they are
    /// being enumerated.
    /// </summary>
    readonly List<Mesh> staleMeshes = [];
    readonly List<Texture> staleTextures = [];
    float[] vertexScratch = [];
    byte[] pixelScratch = [];
    int frame;

    public int MeshCount => meshes.Count;

    public int TextureCount => textures.Count;

    public void NextFrame()
    {
        frame++;
        // Sweeps only every 120th frame, so entries outlive the limit a little: one last drawn at
        // frame 119 goes at frame 720 (age 601), while one drawn at 120 has age 600 there and
        // stays until 840.
        if (frame % 120 != 0) return;
        foreach (var (mesh, gpu) in meshes)
            if (frame - gpu.LastUsed > UnusedFrames) staleMeshes.Add(mesh);
        foreach (var mesh in staleMeshes)
        {
            var gpu = meshes[mesh];
            gl.DeleteVertexArray(gpu.Vao);
            gl.DeleteBuffer(gpu.Vbo);
            gl.DeleteBuffer(gpu.Ebo);
            meshes.Remove(mesh);
        }
        staleMeshes.Clear();
        // Texture.White is exempt and keeps its GPU copy however long it goes undrawn.
        foreach (var (texture, gpu) in textures)
            if (frame - gpu.LastUsed > UnusedFrames && texture != Texture.White) staleTextures.Add(texture);
        foreach (var texture in staleTextures)
        {
            gl.DeleteTexture(textures[texture].Id);
            textures.Remove(texture);
        }
        staleTextures.Clear();
    }

    /// <summary>Binds the mesh's vertex array and returns its index count.</summary>
    public unsafe int Bind(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            // Version -1 stands for not uploaded yet, and relies on no mesh having that version
            // itself.
            gpu = new GpuMesh { Vao = gl.GenVertexArray(), Vbo = gl.GenBuffer(), Ebo = gl.GenBuffer(), Version = -1 };
            meshes[mesh] = gpu;
        }
        gpu.LastUsed = frame;
        gl.BindVertexArray(gpu.Vao);
        // Only the version is compared, so arrays edited in place without a version change keep
        // drawing the old data. A changed version refills the same buffers.
        if (gpu.Version == mesh.Version) return gpu.Count;
        gpu.Version = mesh.Version;
        gpu.Count = mesh.Indices.Length;
        // Floats a vertex: position 3, normal 3, colour 4, bone indices 4, bone weights 4, texture
        // coordinates 2. The Attribute calls below repeat these offsets and must change with them.
        const int stride = 20;
        var count = mesh.Positions.Length;
        if (vertexScratch.Length < count * stride) vertexScratch = new float[count * stride];
        var data = vertexScratch;
        for (var i = 0; i < count; i++)
        {
            var o = i * stride;
            var p = mesh.Positions[i];
            var n = mesh.Normals[i];
            var c = mesh.Colours[i];
            data[o] = p.X; data[o + 1] = p.Y; data[o + 2] = p.Z;
            data[o + 3] = n.X; data[o + 4] = n.Y; data[o + 5] = n.Z;
            data[o + 6] = c.R; data[o + 7] = c.G; data[o + 8] = c.B; data[o + 9] = c.A;
            // A mesh without bones gets index 0 with full weight, so skinned and unskinned meshes
            // share one layout. Missing texture coordinates become zero.
            var b = mesh.BoneIndices is { } bones ? bones[i] : default;
            var w = mesh.BoneWeights is { } weights ? weights[i] : new System.Numerics.Vector4(1, 0, 0, 0);
            data[o + 10] = b.X; data[o + 11] = b.Y; data[o + 12] = b.Z; data[o + 13] = b.W;
            data[o + 14] = w.X; data[o + 15] = w.Y; data[o + 16] = w.Z; data[o + 17] = w.W;
            var uv = mesh.Uvs is { } uvs ? uvs[i] : default;
            data[o + 18] = uv.X; data[o + 19] = uv.Y;
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vbo);
        fixed (float* pointer = data)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(count * stride * sizeof(float)), pointer, BufferUsageARB.StaticDraw);
        // The vertex array remembers its index buffer, so this must happen while gpu.Vao is bound.
        // Later draws then need only the vertex array.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.Ebo);
        fixed (int* pointer = mesh.Indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(mesh.Indices.Length * sizeof(int)), pointer, BufferUsageARB.StaticDraw);
        var bytes = (uint)(stride * sizeof(float));
        Attribute(0, 3, bytes, 0);
        Attribute(1, 3, bytes, 3);
        Attribute(2, 4, bytes, 6);
        Attribute(3, 4, bytes, 10);
        Attribute(4, 4, bytes, 14);
        Attribute(5, 2, bytes, 18);
        return gpu.Count;
    }

    /// <summary>
    /// The stride is in bytes but the offset is in floats: texture coordinates at offset 18 start
    /// at byte 72 of an 80-byte vertex.
    /// </summary>
    unsafe void Attribute(uint index, int size, uint stride, int offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, stride, (void*)(offset * sizeof(float)));
    }

    /// <summary>
    /// Binds the texture to the current unit, uploading it premultiplied by alpha. A painted texture's pixels are
    /// premultiplied where they lie and then let go: the GPU's copy is the one kept, and the texture paints them
    /// again if it is freed here and drawn later.
    /// </summary>
    public unsafe void Bind(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture { Id = gl.GenTexture(), Version = -1 };
            textures[texture] = gpu;
        }
        gpu.LastUsed = frame;
        gl.BindTexture(TextureTarget.Texture2D, gpu.Id);
        if (gpu.Version == texture.Version) return;
        gpu.Version = texture.Version;
        // Owned pixels may be overwritten, so they are premultiplied in place. Otherwise the
        // result goes to the scratch array and the texture's own bytes stay unmultiplied for its
        // next upload.
        var source = texture.TakeRgba(out var owned);
        if (!owned && pixelScratch.Length < source.Length) pixelScratch = new byte[source.Length];
        var pixels = owned ? source : pixelScratch;
        Premultiply(source, pixels);
        // Set only on upload, so a change to Smooth takes effect once the version changes too.
        var filter = texture.Smooth ? (int)GLEnum.Linear : (int)GLEnum.Nearest;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* pointer = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pointer);
    }

    /// <summary>
    /// Source and target may be the same memory, since alpha is read first and each channel is read
    /// before it is written. Adding 127 rounds to nearest: 201 at alpha 128 gives 25855 / 255 =
    /// 101, where plain division would give 100. Alpha itself is copied unchanged.
    /// </summary>
    static void Premultiply(ReadOnlySpan<byte> source, Span<byte> target)
    {
        for (var i = 0; i + 3 < source.Length; i += 4)
        {
            var a = source[i + 3];
            target[i] = (byte)((source[i] * a + 127) / 255);
            target[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
            target[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
            target[i + 3] = a;
        }
    }
}
