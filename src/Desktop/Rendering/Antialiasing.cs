using System.Numerics;
using Silk.NET.OpenGL;

namespace Nuzzleby.Desktop.Rendering;

/// <summary>
/// Smooths the world's jagged edges: the world is drawn into a picture of its own, then copied into the frame
/// through an edge-aware blend, before the canvas goes on top (the canvas's art is smooth already). In software GL
/// this pass costs about as little as drawing nothing, where four samples a pixel cost a third more a frame.
/// </summary>
sealed class Antialiasing : IDisposable
{
    readonly GL gl;
    readonly GlProgram blend;
    readonly uint vao;
    uint framebuffer, colour, depth;
    int width, height;

    public Antialiasing(GL gl)
    {
        this.gl = gl;
        blend = new GlProgram(gl, Shaders.FullScreenVertex, Shaders.EdgeBlendFragment);
        vao = gl.GenVertexArray();
    }

    /// <summary>Binds the world's own picture of <paramref name="w"/> x <paramref name="h"/> pixels, cleared, to draw into.</summary>
    public void Begin(int w, int h)
    {
        Ensure(w, h);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)w, (uint)h);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0.98f, 0.93f, 0.9f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Puts the smoothed world into <paramref name="target"/> at x, y, and leaves that framebuffer bound.</summary>
    public void End(uint target, int x, int y)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(x, y, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        blend.Use();
        blend.Set("uPicture", 0);
        blend.Set("uTexel", new Vector3(1f / width, 1f / height, 0));
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, colour);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    unsafe void Ensure(int w, int h)
    {
        if (framebuffer != 0 && w == width && h == height) return;
        Free();
        (width, height) = (w, h);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        colour = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, colour);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)w, (uint)h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, colour, 0);
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)w, (uint)h);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete) throw new InvalidOperationException($"the world's picture could not be made ({status})");
    }

    void Free()
    {
        if (framebuffer == 0) return;
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(depth);
        gl.DeleteTexture(colour);
        framebuffer = 0;
    }

    public void Dispose()
    {
        Free();
        gl.DeleteVertexArray(vao);
    }
}
