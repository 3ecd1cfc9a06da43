/*
 * Compiles and links a vertex and fragment shader pair, throwing with the driver's log if either
 * step fails, so a constructed instance holds a linked program. Each Set overload finds its
 * uniform through Location, which asks the driver once per name. Uniform calls write to the
 * program in use, so Use must come before Set.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Nuzzleby.Desktop.Rendering;

/// <summary>A compiled shader program with its uniform locations looked up once.</summary>
sealed class GlProgram
{
    readonly GL gl;
    readonly Dictionary<string, int> locations = [];

    public GlProgram(GL gl, string vertex, string fragment)
    {
        this.gl = gl;
        var vs = Compile(ShaderType.VertexShader, vertex);
        var fs = Compile(ShaderType.FragmentShader, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0) throw new InvalidOperationException($"shader link failed: {gl.GetProgramInfoLog(Handle)}");
        // The linked program keeps its own executable. GL only marks attached shaders for deletion
        // and releases them along with the program.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
    }

    public uint Handle { get; }

    uint Compile(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0) throw new InvalidOperationException($"{type} failed: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }

    public void Use() => gl.UseProgram(Handle);

    /// <summary>
    /// A name the linked shader does not use gives -1, which is remembered like any other location.
    /// GL ignores writes to -1, so setting such a uniform does nothing.
    /// </summary>
    int Location(string name)
    {
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(Handle, name);
        return location;
    }

    /// <summary>
    /// Not transposed: the row-by-row memory of Matrix4x4 is read by GL as columns, which turns
    /// .NET's row-vector matrices into the column-vector form of matrix * vector in GLSL.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    /// <summary>
    /// Fills a uniform array from its first element, one entry per matrix, so the span must not be
    /// longer than the shader's array for all of it to land.
    /// </summary>
    public unsafe void Set(string name, ReadOnlySpan<Matrix4x4> values)
    {
        fixed (Matrix4x4* pointer = values) gl.UniformMatrix4(Location(name), (uint)values.Length, false, (float*)pointer);
    }

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value.X, value.Y);

    public unsafe void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* pointer = values) gl.Uniform4(Location(name), (uint)values.Length, (float*)pointer);
    }

    public void Set(string name, Vector3 value) => gl.Uniform3(Location(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    public void Set(string name, int value) => gl.Uniform1(Location(name), value);
}
