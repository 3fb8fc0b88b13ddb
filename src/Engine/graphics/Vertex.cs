using System.Numerics;
using System.Runtime.InteropServices;

namespace Wendelmoor.Engine;

/// <summary>One vertex of a mesh, or of the frame already in world space.</summary>
/// <remarks>
/// <see cref="Uv0"/> lies within the item's first texture (0 to 1, y down from the picture's top edge) and the host maps it to the
/// texture's place on its atlas page; <see cref="Uv1"/> does the same for the second texture, and (-1, 0) there means "no second texture here".
/// The normal is used by lit materials only, which read no second texture and take <see cref="Uv1"/>.x as the surface's gloss (0 matte to 1 glassy).
/// The colour is kept in bytes, as the host draws it, so a town's meshes and the frame's vertices take a fifth less memory.
/// </remarks>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector2 uv0, Color color)
{
    public Vector3 Position = position;
    public Vector2 Uv0 = uv0;
    public Vector2 Uv1 = NoSecondUv;
    uint colour = Pack(color);
    public Vector3 Normal = Vector3.UnitZ * -1f;

    public static readonly Vector2 NoSecondUv = new(-1f, 0f);

    /// <summary>The straight-alpha colour, each channel clamped to 0 to 1 and kept to the nearest 1/255.</summary>
    public Color Color
    {
        readonly get => new((colour & 0xFF) / 255f, ((colour >> 8) & 0xFF) / 255f, ((colour >> 16) & 0xFF) / 255f, (colour >> 24) / 255f);
        set => colour = Pack(value);
    }

    /// <summary>The colour as it is kept: straight alpha in bytes, lowest byte red.</summary>
    internal readonly uint PackedColor => colour;

    static uint Pack(Color c)
    {
        static uint Byte(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return Byte(c.R) | (Byte(c.G) << 8) | (Byte(c.B) << 16) | (Byte(c.A) << 24);
    }
}
