namespace Wendelmoor.Desktop;

/// <summary>The shaders' one hue, saturation and value shift, so a sprite and a camera's image effect shift colours alike.</summary>
static class HsvShiftGlsl
{
    /// <summary>
    /// Declares <c>shiftHsv(colour, shift)</c>: turns the hue by <c>shift.x</c> of a full turn and scales saturation and value by
    /// <c>shift.y</c> and <c>shift.z</c>, on premultiplied colour; (0, 1, 1) leaves the colour as it is.
    /// </summary>
    public const string Functions = """
        vec3 toHsv(vec3 c)
        {
            vec4 k = vec4(0.0, -1.0 / 3.0, 2.0 / 3.0, -1.0);
            vec4 p = mix(vec4(c.bg, k.wz), vec4(c.gb, k.xy), step(c.b, c.g));
            vec4 q = mix(vec4(p.xyw, c.r), vec4(c.r, p.yzx), step(p.x, c.r));
            float d = q.x - min(q.w, q.y);
            return vec3(abs(q.z + (q.w - q.y) / (6.0 * d + 1e-10)), d / (q.x + 1e-10), q.x);
        }
        vec3 toRgb(vec3 c)
        {
            vec3 p = abs(fract(c.xxx + vec3(1.0, 2.0 / 3.0, 1.0 / 3.0)) * 6.0 - 3.0);
            return c.z * mix(vec3(1.0), clamp(p - 1.0, 0.0, 1.0), c.y);
        }
        vec4 shiftHsv(vec4 colour, vec3 shift)
        {
            if (shift == vec3(0.0, 1.0, 1.0) || colour.a <= 0.0)
                return colour;
            vec3 hsv = toHsv(colour.rgb / colour.a);
            hsv = vec3(fract(hsv.x + shift.x), clamp(hsv.y * shift.y, 0.0, 1.0), hsv.z * shift.z);
            return vec4(toRgb(hsv) * colour.a, colour.a);
        }

        """;
}
