using System.Numerics;
using Silk.NET.OpenGL;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>The one shader every draw item goes through: atlas sampling with an optional overlay texture, and the soft lighting of 3D models.</summary>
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
        #version 330 core
        uniform sampler2DArray uAtlas;
        uniform int uMaterial;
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
            if (uMaterial == 1 && vUv1.z >= 0.0)
            {
                vec4 over = texture(uAtlas, vUv1);
                colour = over + colour * (1.0 - over.a);
            }
            colour *= vColor;
            if (uMaterial == 2)
            {
                vec3 n = normalize(vNormal);
                vec3 light = uAmbient
                    + uKey * max(dot(n, -uKeyDirection), 0.0)
                    + uFill * max(dot(n, -uFillDirection), 0.0)
                    + uRim * pow(1.0 - clamp(-n.z, 0.0, 1.0), 3.0);
                colour.rgb *= light;
            }
            outColor = colour;
        }
        """;

    readonly GL gl;
    readonly ShaderProgram program;

    public SpriteShader(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, VertexSource, FragmentSource);
    }

    public void Use() => program.Use();

    public unsafe void SetPass(in DrawPass pass)
    {
        var viewProjection = pass.ViewProjection;
        gl.UniformMatrix4(program.Uniform("uViewProjection"), 1, false, (float*)&viewProjection);
        gl.Uniform1(program.Uniform("uAtlas"), 0);
        var light = pass.Light;
        Set("uKeyDirection", light.KeyDirection);
        Set("uKey", light.Key);
        Set("uFillDirection", light.FillDirection);
        Set("uFill", light.Fill);
        Set("uRim", light.Rim);
        Set("uAmbient", light.Ambient);
    }

    public void SetMaterial(Material material) => gl.Uniform1(program.Uniform("uMaterial"), (int)material);

    void Set(string name, Vector3 v) => gl.Uniform3(program.Uniform(name), v.X, v.Y, v.Z);

    void Set(string name, Engine.Color c) => gl.Uniform3(program.Uniform(name), c.R, c.G, c.B);

    public void Dispose() => program.Dispose();
}
