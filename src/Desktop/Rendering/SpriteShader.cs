using System.Numerics;
using Silk.NET.OpenGL;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// The shader every draw item goes through: atlas sampling, with an overlay texture or the soft lighting of 3D models where
/// the material asks. Each material is its own compiled variant, since a software rasteriser pays for every branch it skips.
/// </summary>
public sealed class SpriteShader : IDisposable
{
    const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aUv0;
        layout(location = 2) in vec3 aUv1;
        layout(location = 3) in vec4 aColor;
        layout(location = 4) in vec3 aNormal;
        uniform mat4 uViewProjection;
        out vec3 vUv0;
        out vec3 vUv1;
        out vec4 vColor;
        out vec3 vNormal;
        void main()
        {
            vec4 clip = uViewProjection * vec4(aPosition, 1.0);
            clip.z = clip.z * 2.0 - clip.w;
            gl_Position = clip;
            vUv0 = aUv0;
            vUv1 = aUv1;
            vColor = aColor;
            vNormal = aNormal;
        }
        """;

    const string FragmentSource = """
        uniform sampler2DArray uAtlas;
        uniform vec3 uKeyDirection;
        uniform vec3 uKey;
        uniform vec3 uFillDirection;
        uniform vec3 uFill;
        uniform vec3 uRim;
        uniform vec3 uAmbient;
        in vec3 vUv0;
        in vec3 vUv1;
        in vec4 vColor;
        in vec3 vNormal;
        out vec4 outColor;
        void main()
        {
            vec4 colour = texture(uAtlas, vUv0);
        #if MATERIAL == 1
            if (vUv1.z >= 0.0)
                colour = texture(uAtlas, vUv1);
        #endif
            colour *= vColor;
        #if MATERIAL == 2
            {
                vec3 n = normalize(vNormal);
                vec3 light = uAmbient
                    + uKey * max(dot(n, -uKeyDirection), 0.0)
                    + uFill * max(dot(n, -uFillDirection), 0.0)
                    + uRim * pow(1.0 - clamp(-n.z, 0.0, 1.0), 3.0);
                colour.rgb *= light;
            }
        #endif
            outColor = colour;
        }
        """;

    readonly GL gl;
    readonly ShaderProgram[] programs;

    public SpriteShader(GL gl)
    {
        this.gl = gl;
        programs = [.. Enum.GetValues<Material>().Select(m =>
            new ShaderProgram(gl, VertexSource, $"#version 330 core\n#define MATERIAL {(int)m}\n{FragmentSource}"))];
    }

    /// <summary>Gives every variant the pass's camera and lights.</summary>
    public unsafe void SetPass(in DrawPass pass)
    {
        var viewProjection = pass.ViewProjection;
        var light = pass.Light;
        foreach (var program in programs)
        {
            program.Use();
            gl.UniformMatrix4(program.Uniform("uViewProjection"), 1, false, (float*)&viewProjection);
            gl.Uniform1(program.Uniform("uAtlas"), 0);
            Set(program, "uKeyDirection", light.KeyDirection);
            Set(program, "uKey", light.Key);
            Set(program, "uFillDirection", light.FillDirection);
            Set(program, "uFill", light.Fill);
            Set(program, "uRim", light.Rim);
            Set(program, "uAmbient", light.Ambient);
        }
    }

    public void Use(Material material) => programs[(int)material].Use();

    void Set(ShaderProgram program, string name, Vector3 v)
    {
        var at = program.Uniform(name);
        if (at >= 0)
            gl.Uniform3(at, v.X, v.Y, v.Z);
    }

    void Set(ShaderProgram program, string name, Engine.Color c) => Set(program, name, new Vector3(c.R, c.G, c.B));

    public void Dispose()
    {
        foreach (var program in programs)
            program.Dispose();
    }
}
