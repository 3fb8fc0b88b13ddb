using Silk.NET.OpenGL;

namespace Wendelmoor.Desktop;

/// <summary>
/// Puts the finished picture on the window: the margins get a soft, dimmed, heavily blurred copy of the picture
/// stretched to fill the window, so a wide window frames the game instead of showing black bars.
/// </summary>
public sealed class Presenter : IDisposable
{
    const string VertexSource = """
        #version 330 core
        uniform vec4 uRect;
        out vec2 vUv;
        void main()
        {
            vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
            vUv = corner;
            gl_Position = vec4(mix(uRect.xy, uRect.zw, corner), 0.0, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330 core
        uniform sampler2D uPicture;
        uniform float uLod;
        uniform vec2 uUvScale;
        uniform int uBlur;
        in vec2 vUv;
        out vec4 outColor;
        const vec2 disc[12] = vec2[](
            vec2(-0.326, -0.406), vec2(-0.840, -0.074), vec2(-0.696, 0.457), vec2(-0.203, 0.621),
            vec2(0.962, -0.195), vec2(0.473, -0.480), vec2(0.519, 0.767), vec2(0.185, -0.893),
            vec2(0.507, 0.064), vec2(0.896, 0.412), vec2(-0.322, -0.933), vec2(-0.792, -0.598));
        void main()
        {
            if (uBlur == 0)
            {
                outColor = vec4(textureLod(uPicture, vUv, 0.0).rgb, 1.0);
                return;
            }
            vec2 uv = (vUv - 0.5) * uUvScale + 0.5;
            vec2 texel = 2.5 * exp2(uLod) / vec2(textureSize(uPicture, 0));
            vec3 sum = textureLod(uPicture, uv, uLod).rgb;
            for (int i = 0; i < 12; i++)
                sum += textureLod(uPicture, uv + disc[i] * texel, uLod).rgb;
            vec3 blurred = sum / 13.0;
            float vignette = 1.0 - 0.22 * smoothstep(0.2, 0.8, length(vUv - 0.5));
            outColor = vec4((blurred * 0.8 + 0.05) * vignette, 1.0);
        }
        """;

    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint vertexArray;

    public Presenter(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, VertexSource, FragmentSource);
        vertexArray = gl.GenVertexArray();
    }

    public void Present(CanvasTarget canvas, Letterbox box, int windowWidth, int windowHeight)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        program.Use();
        gl.BindVertexArray(vertexArray);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, canvas.Texture);
        gl.Uniform1(program.Uniform("uPicture"), 0);

        if (box.HasMargins(windowWidth, windowHeight))
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
            var cover = Math.Max(windowWidth / (float)box.Width, windowHeight / (float)box.Height);
            gl.Uniform2(program.Uniform("uUvScale"), windowWidth / (box.Width * cover), windowHeight / (box.Height * cover));
            gl.Uniform1(program.Uniform("uLod"), MathF.Max(0f, MathF.Log2(Math.Max(box.Width, box.Height) / 48f)));
            gl.Uniform1(program.Uniform("uBlur"), 1);
            gl.Uniform4(program.Uniform("uRect"), -1f, -1f, 1f, 1f);
            gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        }

        gl.Uniform1(program.Uniform("uBlur"), 0);
        gl.Uniform4(program.Uniform("uRect"),
            box.X * 2f / windowWidth - 1f, box.Y * 2f / windowHeight - 1f,
            (box.X + box.Width) * 2f / windowWidth - 1f, (box.Y + box.Height) * 2f / windowHeight - 1f);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vertexArray);
    }
}
