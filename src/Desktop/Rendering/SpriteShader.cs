using System.Numerics;
using Silk.NET.OpenGL;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// The shader every draw item goes through: atlas sampling, with an overlay texture or the soft lighting of 3D models where
/// the material asks. Each material is its own compiled variant, since a software rasteriser pays for every branch it skips;
/// a variant is compiled when a frame first draws its material, so the first frame waits only for those it draws.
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
        out vec3 vWorld;
        void main()
        {
            vWorld = aPosition;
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
        uniform vec3 uBounce;
        uniform vec3 uHaze;
        uniform vec3 uHazeRange;
        uniform vec3 uEye;
        uniform vec3 uForward;
        uniform float uOrthographic;
        uniform vec3 uHsv;
        in vec3 vUv0;
        in vec3 vUv1;
        in vec4 vColor;
        in vec3 vNormal;
        in vec3 vWorld;
        out vec4 outColor;
        """ + "\n" + HsvShiftGlsl.Functions + """
        void main()
        {
            vec4 colour = texture(uAtlas, vUv0);
        #if MATERIAL == 1
            if (vUv1.z >= 0.0)
                colour = texture(uAtlas, vUv1);
        #endif
            colour *= vColor;
            colour = shiftHsv(colour, uHsv);
        #if MATERIAL == 2
            {
                vec3 n = normalize(vNormal);
                vec3 toEye = uOrthographic > 0.5 ? -uForward : normalize(uEye - vWorld);
                vec3 toKey = -uKeyDirection;
                float key = max(dot(n, toKey) * 0.75 + 0.25, 0.0);
                float fill = max(dot(n, -uFillDirection) * 0.8 + 0.2, 0.0);
                float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0);
                vec3 ambient = mix(uBounce, uAmbient, n.y * 0.5 + 0.5);
                colour.rgb *= ambient + uKey * key * key + uFill * fill + uRim * rim;
                float gloss = clamp(vUv1.x, 0.0, 1.0);
                vec3 halfway = normalize(toKey + toEye);
                colour.rgb += uKey * gloss * pow(max(dot(n, halfway), 0.0), 8.0 + 90.0 * gloss) * 1.4;
                float depth = dot(vWorld - uEye, uForward);
                float haze = clamp((depth - uHazeRange.x) / (uHazeRange.y - uHazeRange.x), 0.0, 1.0) * uHazeRange.z;
                colour.rgb = mix(colour.rgb, uHaze * colour.a, haze);
            }
        #endif
            outColor = colour;
        }
        """;

    readonly GL gl;
    readonly ShaderProgram?[] programs;
    readonly HsvShift?[] hsvSet;
    DrawPass pass;

    public SpriteShader(GL gl)
    {
        this.gl = gl;
        programs = new ShaderProgram?[Enum.GetValues<Material>().Length];
        hsvSet = new HsvShift?[programs.Length];
    }

    /// <summary>Gives every variant the pass's camera and lights; a variant compiled later in the pass is given them then.</summary>
    public void SetPass(in DrawPass pass)
    {
        this.pass = pass;
        foreach (var program in programs)
        {
            if (program is not null)
                Apply(program);
        }
    }

    unsafe void Apply(ShaderProgram program)
    {
        var viewProjection = pass.ViewProjection;
        var light = pass.Light;
        program.Use();
        gl.UniformMatrix4(program.Uniform("uViewProjection"), 1, false, (float*)&viewProjection);
        gl.Uniform1(program.Uniform("uAtlas"), 0);
        Set(program, "uKeyDirection", light.KeyDirection);
        Set(program, "uKey", light.Key);
        Set(program, "uFillDirection", light.FillDirection);
        Set(program, "uFill", light.Fill);
        Set(program, "uRim", light.Rim);
        Set(program, "uAmbient", light.Ambient);
        Set(program, "uBounce", light.Bounce);
        Set(program, "uHaze", light.Haze);
        Set(program, "uHazeRange", new Vector3(light.HazeNear, light.HazeFar, light.HazeAmount));
        Set(program, "uEye", pass.Eye);
        Set(program, "uForward", pass.Forward == Vector3.Zero ? Vector3.UnitZ : pass.Forward);
        if (program.Uniform("uOrthographic") is var ortho and >= 0)
            gl.Uniform1(ortho, pass.Orthographic ? 1f : 0f);
    }

    /// <summary>Makes a material's variant current with an item's colour shift; hue is handed over in turns.</summary>
    public void Use(Material material, HsvShift hsv)
    {
        var program = programs[(int)material];
        if (program is null)
        {
            programs[(int)material] = program = new ShaderProgram(gl, VertexSource, $"#version 330 core\n#define MATERIAL {(int)material}\n{FragmentSource}");
            Apply(program);
        }
        program.Use();
        if (hsvSet[(int)material] == hsv)
            return;
        hsvSet[(int)material] = hsv;
        var at = program.Uniform("uHsv");
        if (at >= 0)
            gl.Uniform3(at, hsv.Hue / 360f, hsv.Saturation, hsv.Value);
    }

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
            program?.Dispose();
    }
}
