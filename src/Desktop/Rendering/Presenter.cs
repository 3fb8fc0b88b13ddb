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
        uniform float uDim;
        uniform vec2 uUvScale;
        in vec2 vUv;
        out vec4 outColor;
        void main()
        {
            vec2 uv = (vUv - 0.5) * uUvScale + 0.5;
            vec3 colour = textureLod(uPicture, uv, uLod).rgb;
            float vignette = 1.0 - 0.35 * length(vUv - 0.5);
            outColor = vec4(colour * mix(1.0, uDim * vignette, step(0.5, uLod)), 1.0);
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
            gl.Uniform1(program.Uniform("uLod"), MathF.Log2(Math.Max(box.Width, box.Height) / 24f));
            gl.Uniform1(program.Uniform("uDim"), 0.72f);
            gl.Uniform4(program.Uniform("uRect"), -1f, -1f, 1f, 1f);
            gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        }

        gl.Uniform2(program.Uniform("uUvScale"), 1f, 1f);
        gl.Uniform1(program.Uniform("uLod"), 0f);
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
