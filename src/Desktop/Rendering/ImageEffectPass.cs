using Silk.NET.OpenGL;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// Draws a camera pass aside and copies it back through its image material: the target's picture is copied into a layer,
/// the pass draws over that copy, and the copy goes back over the pass's viewport multiplied by the mask and shifted in colour.
/// </summary>
public sealed unsafe class ImageEffectPass : IDisposable
{
    const string VertexSource = """
        #version 330 core
        out vec2 vMask;
        void main()
        {
            vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
            vMask = vec2(corner.x, 1.0 - corner.y);
            gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330 core
        uniform sampler2D uLayer;
        uniform sampler2DArray uAtlas;
        uniform vec4 uMaskRect;
        uniform float uMaskLayer;
        uniform vec3 uHsv;
        in vec2 vMask;
        out vec4 outColor;
        """ + "\n" + HsvShiftGlsl.Functions + """
        void main()
        {
            vec4 image = texelFetch(uLayer, ivec2(gl_FragCoord.xy), 0);
            if (uMaskLayer >= 0.0)
            {
                vec4 mask = texture(uAtlas, vec3(mix(uMaskRect.xy, uMaskRect.zw, vMask), uMaskLayer));
                vec3 straight = mask.a > 0.0 ? mask.rgb / mask.a : vec3(1.0);
                image.rgb *= mix(vec3(1.0), straight, mask.a);
            }
            outColor = shiftHsv(image, uHsv);
        }
        """;

    readonly GL gl;
    readonly CanvasTarget layer;
    readonly ShaderProgram program;
    readonly uint vertexArray;
    int target;

    public ImageEffectPass(GL gl)
    {
        this.gl = gl;
        layer = new CanvasTarget(gl);
        program = new ShaderProgram(gl, VertexSource, FragmentSource);
        vertexArray = gl.GenVertexArray();
    }

    /// <summary>
    /// Copies the bound target's picture and depth into the layer and leaves the layer bound for the pass to draw on. A pass
    /// that clears both over its viewport would paint over the copy before anything reads it, so it gets none: on a
    /// software renderer the copy is the dearest step of the first frame.
    /// </summary>
    public void Begin(in DrawPass pass, int width, int height)
    {
        gl.GetInteger(GetPName.DrawFramebufferBinding, out target);
        layer.Bind(width, height);
        if (pass.ClearColor && pass.ClearDepth)
            return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)target);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, layer.Framebuffer);
        gl.Disable(EnableCap.ScissorTest);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, layer.Framebuffer);
    }

    /// <summary>Puts the layer back over the pass's viewport of the target, through the material; <paramref name="mask"/> is its picture on the atlas, if any.</summary>
    public void End(in DrawPass pass, ImageMaterial material, AtlasRegion? mask, AtlasArray atlas, uint vertexArrayToRestore)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)target);
        var v = pass.Viewport;
        gl.Viewport(v.X, v.Y, (uint)v.Width, (uint)v.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(v.X, v.Y, (uint)v.Width, (uint)v.Height);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.DepthMask(false);
        program.Use();
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, layer.Texture);
        gl.Uniform1(program.Uniform("uLayer"), 1);
        gl.Uniform1(program.Uniform("uAtlas"), 0);
        if (mask is { } region)
        {
            var (u0, v0) = region.Uv(0f, 0f, atlas.PageSize);
            var (u1, v1) = region.Uv(1f, 1f, atlas.PageSize);
            gl.Uniform4(program.Uniform("uMaskRect"), u0, v0, u1, v1);
            gl.Uniform1(program.Uniform("uMaskLayer"), (float)region.Layer);
        }
        else
        {
            gl.Uniform1(program.Uniform("uMaskLayer"), -1f);
        }
        var hsv = material.Hsv;
        gl.Uniform3(program.Uniform("uHsv"), hsv.Hue / 360f, hsv.Saturation, hsv.Value);
        gl.BindVertexArray(vertexArray);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        gl.BindVertexArray(vertexArrayToRestore);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.Enable(EnableCap.Blend);
    }

    public void Dispose()
    {
        layer.Dispose();
        program.Dispose();
        gl.DeleteVertexArray(vertexArray);
    }
}
