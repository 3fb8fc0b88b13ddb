using Silk.NET.OpenGL;

namespace Wendelmoor.Desktop;

/// <summary>
/// Puts the finished picture on the window by a plain copy; when the window has margins they first get a soft, dimmed,
/// heavily blurred copy of the picture stretched to fill it, so a wide window frames the game instead of showing black bars.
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
        in vec2 vUv;
        out vec4 outColor;
        const vec2 disc[12] = vec2[](
            vec2(-0.326, -0.406), vec2(-0.840, -0.074), vec2(-0.696, 0.457), vec2(-0.203, 0.621),
            vec2(0.962, -0.195), vec2(0.473, -0.480), vec2(0.519, 0.767), vec2(0.185, -0.893),
            vec2(0.507, 0.064), vec2(0.896, 0.412), vec2(-0.322, -0.933), vec2(-0.792, -0.598));
        void main()
        {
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

    const string CopySource = """
        #version 330 core
        uniform sampler2D uPicture;
        in vec2 vUv;
        out vec4 outColor;
        void main()
        {
            outColor = vec4(texture(uPicture, vUv).rgb, 1.0);
        }
        """;

    /// <summary>The blur is worked out at this fraction of the window's size and stretched, since it holds no detail to lose.</summary>
    const int MarginReduction = 8;

    readonly GL gl;
    readonly ShaderProgram blur;
    readonly ShaderProgram copy;
    readonly CanvasTarget margins;
    readonly uint vertexArray;

    public Presenter(GL gl)
    {
        this.gl = gl;
        blur = new ShaderProgram(gl, VertexSource, FragmentSource);
        copy = new ShaderProgram(gl, VertexSource, CopySource);
        margins = new CanvasTarget(gl);
        vertexArray = gl.GenVertexArray();
    }

    /// <summary>
    /// Puts the canvas, as drawn, on the window, its smoothed picture folded straight onto it. Only the margins read the
    /// canvas's texture, so only a window with margins has it folded there first.
    /// </summary>
    public void Present(CanvasTarget canvas, Letterbox box, int windowWidth, int windowHeight)
    {
        if (box.HasMargins(windowWidth, windowHeight))
        {
            canvas.Resolve();
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
            DrawMargins(canvas, box, windowWidth, windowHeight);
        }
        canvas.ResolveOnto(0, box.X, box.Y);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Fills the whole window with the blurred picture; the sharp one is copied over its middle afterwards.</summary>
    void DrawMargins(CanvasTarget canvas, Letterbox box, int windowWidth, int windowHeight)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.BindVertexArray(vertexArray);
        gl.ActiveTexture(TextureUnit.Texture0);

        margins.Bind((windowWidth + MarginReduction - 1) / MarginReduction, (windowHeight + MarginReduction - 1) / MarginReduction);
        gl.BindTexture(TextureTarget.Texture2D, canvas.Texture);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        blur.Use();
        gl.Uniform1(blur.Uniform("uPicture"), 0);
        var cover = Math.Max(windowWidth / (float)box.Width, windowHeight / (float)box.Height);
        gl.Uniform2(blur.Uniform("uUvScale"), windowWidth / (box.Width * cover), windowHeight / (box.Height * cover));
        gl.Uniform1(blur.Uniform("uLod"), MathF.Max(0f, MathF.Log2(Math.Max(box.Width, box.Height) / 48f)));
        gl.Uniform4(blur.Uniform("uRect"), -1f, -1f, 1f, 1f);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        gl.BindTexture(TextureTarget.Texture2D, margins.Texture);
        copy.Use();
        gl.Uniform1(copy.Uniform("uPicture"), 0);
        gl.Uniform4(copy.Uniform("uRect"), -1f, -1f, 1f, 1f);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        blur.Dispose();
        copy.Dispose();
        margins.Dispose();
        gl.DeleteVertexArray(vertexArray);
    }
}
