using Silk.NET.OpenGL;

namespace Nuzzleby.Desktop.Rendering;

/// <summary>The index buffer of a batch of quads, four corners each, drawn as two triangles.</summary>
static class QuadIndices
{
    /// <summary>Fills <paramref name="ebo"/>, bound to <paramref name="vao"/>, for <paramref name="quads"/> quads.</summary>
    public static unsafe void Upload(GL gl, uint vao, uint ebo, int quads)
    {
        var indices = new uint[quads * 6];
        for (uint i = 0; i < quads; i++)
        {
            var v = i * 4;
            var o = i * 6;
            indices[o] = v; indices[o + 1] = v + 1; indices[o + 2] = v + 2;
            indices[o + 3] = v; indices[o + 4] = v + 2; indices[o + 5] = v + 3;
        }
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        fixed (uint* pointer = indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(uint)), pointer, BufferUsageARB.StaticDraw);
    }
}
