/*
 * Builds a GPU program from two shader sources and sends values to its uniforms. The constructor
 * compiles, links and checks, so a caller that gets an instance has a linked program. Call Use
 * before Set: OpenGL writes a uniform to the program in use, while the location is looked up in
 * this one's Handle. Each Set finds its location through one shared cache.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>A linked vertex and fragment shader with its uniforms looked up once by name.</summary>
sealed unsafe class GlProgram : IDisposable
{
    readonly GL gl;
    /// <summary>
    /// Holds -1 for a name the linked program has no active uniform for. OpenGL ignores writes to
    /// -1, so setting a uniform that a shader variant lacks does nothing.
    /// </summary>
    readonly Dictionary<string, int> locations = [];

    /// <exception cref="InvalidOperationException">A shader does not compile or the program does not link; the message holds the log.</exception>
    public GlProgram(GL gl, string name, string vertex, string fragment)
    {
        this.gl = gl;
        var vertexShader = Compile(ShaderType.VertexShader, name, vertex);
        var fragmentShader = Compile(ShaderType.FragmentShader, name, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertexShader);
        gl.AttachShader(Handle, fragmentShader);
        gl.LinkProgram(Handle);
        // Attached shaders are only marked here; OpenGL frees them once the program that holds
        // them is deleted.
        gl.DeleteShader(vertexShader);
        gl.DeleteShader(fragmentShader);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
            throw new InvalidOperationException($"The shader \"{name}\" does not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    public void Use() => gl.UseProgram(Handle);

    public void Set(string name, int value) => gl.Uniform1(Location(name), value);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Location(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value.X, value.Y, value.Z, value.W);

    /// <summary>System.Numerics matrices are rows of row vectors; read as columns they give the same product in GLSL.</summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    public void Set(string name, ReadOnlySpan<Matrix4x4> values)
    {
        // The pin need only last for the call, as OpenGL copies uniform values before it returns.
        fixed (Matrix4x4* start = values)
            gl.UniformMatrix4(Location(name), (uint)values.Length, false, (float*)start);
    }

    public void Set(string name, ReadOnlySpan<float> values)
    {
        fixed (float* start = values)
            gl.Uniform1(Location(name), (uint)values.Length, start);
    }

    public void Set(string name, ReadOnlySpan<Vector2> values)
    {
        fixed (float* start = MemoryMarshal.Cast<Vector2, float>(values))
            gl.Uniform2(Location(name), (uint)values.Length, start);
    }

    public void Set(string name, ReadOnlySpan<Vector3> values)
    {
        // The count is in vectors, not floats: five vectors are read as 15 floats but passed as 5.
        // Array elements past the count keep their earlier values.
        fixed (float* start = MemoryMarshal.Cast<Vector3, float>(values))
            gl.Uniform3(Location(name), (uint)values.Length, start);
    }

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (float* start = MemoryMarshal.Cast<Vector4, float>(values))
            gl.Uniform4(Location(name), (uint)values.Length, start);
    }

    /// <summary>
    /// If the program is still in use, OpenGL puts off the deletion until another takes its place.
    /// </summary>
    public void Dispose() => gl.DeleteProgram(Handle);

    int Location(string name)
    {
        // A miss is stored too, so the driver is asked once for each name.
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(Handle, name);

        return location;
    }

    uint Compile(ShaderType type, string name, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled != 0)
            return shader;

        // The log belongs to the shader object, so it is read before the deletion.
        var log = gl.GetShaderInfoLog(shader);
        gl.DeleteShader(shader);
        throw new InvalidOperationException($"The {type} of \"{name}\" does not compile: {log}");
    }
}
