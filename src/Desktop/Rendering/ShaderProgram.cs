/*
 * Compiles both stages and links them in the constructor, which throws StartupFailure on a fault,
 * so a constructed instance is linked. Callers then make it current with Use before setting values
 * at the locations Uniform returns.
 */
using Silk.NET.OpenGL;

namespace Wendelmoor.Desktop;

/// <summary>A linked vertex and fragment shader; a compile or link fault names the stage and carries the driver's log.</summary>
public sealed class ShaderProgram : IDisposable
{
    readonly GL gl;
    /// <summary>
    /// Locations are fixed once the program is linked, so each name is asked of the driver once; a
    /// -1 is kept too.
    /// </summary>
    readonly Dictionary<string, int> uniforms = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        var vertex = Compile(ShaderType.VertexShader, vertexSource);
        var fragment = Compile(ShaderType.FragmentShader, fragmentSource);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        // Deleting an attached shader only marks it: the driver frees it along with the program.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        if (linked == 0)
            throw new StartupFailure("the graphics driver could not link a shader: " + gl.GetProgramInfoLog(Handle));
    }

    public uint Handle { get; }

    /// <summary>
    /// Gives -1 for a name not active in the linked program, which SpriteShader checks before
    /// setting most values.
    /// </summary>
    public int Uniform(string name)
    {
        if (!uniforms.TryGetValue(name, out var location))
            uniforms[name] = location = gl.GetUniformLocation(Handle, name);
        return location;
    }

    public void Use() => gl.UseProgram(Handle);

    uint Compile(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
            throw new StartupFailure($"the graphics driver could not compile the {type}: " + gl.GetShaderInfoLog(shader));
        return shader;
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}
