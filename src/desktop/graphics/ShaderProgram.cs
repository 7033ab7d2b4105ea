/*
 * Builds a GL program from a vertex and a fragment source, then looks up its uniforms and uploads
 * values to them. The constructor compiles both stages and links them, throwing
 * ShaderCompileException with the driver's log when a step fails. Callers get an index from
 * Location and pass it to a Set overload or SetMatrix3. Those uploads go to whichever program is
 * current in GL, so Use must come first.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>A linked GL program with its uniform locations looked up once, by name.</summary>
public sealed unsafe class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string name, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        // Set before the first Compile, which puts Name into the exception it throws.
        Name = name;
        var vertex = Compile(ShaderType.VertexShader, vertexSource, "compile its vertex stage");
        var fragment = Compile(ShaderType.FragmentShader, fragmentSource, "compile its fragment stage");
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        // A linked program no longer needs its shader objects. Detaching first lets the deletes
        // take effect at once, and doing both before the status check covers a failed link too.
        gl.DetachShader(Handle, vertex);
        gl.DetachShader(Handle, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            // The log belongs to the program, so it is read before the delete.
            var log = gl.GetProgramInfoLog(Handle);
            gl.DeleteProgram(Handle);
            throw new ShaderCompileException(name, "link", log);
        }
    }

    public string Name { get; }

    public uint Handle { get; }

    /// <summary>The frame whose shared values (camera, light) this program last received.</summary>
    internal long FrameStamp { get; set; } = -1;

    public void Use() => gl.UseProgram(Handle);

    /// <summary>The location of a uniform, or -1 when the program has none of that name (the driver may drop unused ones).</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
        {
            location = gl.GetUniformLocation(Handle, uniform);
            // A result of -1 is stored as well, so a missing name asks the driver only once.
            locations[uniform] = location;
        }
        return location;
    }

    public void Set(int location, float value)
    {
        // A uniform the program lacks has location -1 and is skipped, so callers need no check of
        // their own.
        if (location >= 0)
            gl.Uniform1(location, value);
    }

    public void Set(int location, int value)
    {
        if (location >= 0)
            gl.Uniform1(location, value);
    }

    public void Set(int location, Vector2 value)
    {
        if (location >= 0)
            gl.Uniform2(location, value.X, value.Y);
    }

    public void Set(int location, Vector3 value)
    {
        if (location >= 0)
            gl.Uniform3(location, value.X, value.Y, value.Z);
    }

    public void Set(int location, Vector4 value)
    {
        if (location >= 0)
            gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
    }

    /// <summary>Uploads a row-vector matrix; GLSL reads it column-major, so `m * v` there is `v * m` here.</summary>
    public void Set(int location, in Matrix4x4 value)
    {
        if (location < 0)
            return;
        // No transpose: the rows M11 to M14 and so on are read as columns, which puts the
        // translation M41, M42, M43 in GLSL's fourth column.
        fixed (Matrix4x4* p = &value)
            gl.UniformMatrix4(location, 1, false, (float*)p);
    }

    public void Set(int location, ReadOnlySpan<Matrix4x4> values)
    {
        // An empty span has no first element to point at.
        if (location < 0 || values.IsEmpty)
            return;
        // Fills consecutive elements of a mat4 array from the location on: 20 matrices given to
        // uBones[0] set uBones[0] to uBones[19].
        fixed (Matrix4x4* p = &MemoryMarshal.GetReference(values))
            gl.UniformMatrix4(location, (uint)values.Length, false, (float*)p);
    }

    /// <summary>The upper 3 x 3 of a matrix, uploaded for normals.</summary>
    public void SetMatrix3(int location, in Matrix4x4 m)
    {
        if (location < 0)
            return;
        // Packed without M14, M24 and M34, as the upload expects nine adjacent floats; rows become
        // columns here too.
        var values = stackalloc float[9] { m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33 };
        gl.UniformMatrix3(location, 1, false, values);
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    uint Compile(ShaderType type, string source, string stage)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
        {
            var log = gl.GetShaderInfoLog(shader);
            gl.DeleteShader(shader);
            throw new ShaderCompileException(Name, stage, log);
        }
        return shader;
    }
}
