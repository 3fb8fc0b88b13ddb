using System.Numerics;
using System.Runtime.InteropServices;

namespace Wendelmoor.Desktop;

/// <summary>A vertex as the shader reads it: texture coordinates already on the atlas with their layer, and colour premultiplied in bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct GpuVertex
{
    public Vector3 Position;
    /// <summary>Atlas u, v and layer of the first texture.</summary>
    public Vector3 Uv0;
    /// <summary>Atlas u, v and layer of the second texture; a negative layer means none.</summary>
    public Vector3 Uv1;
    public uint Color;
    public Vector3 Normal;

    public static readonly int Size = Marshal.SizeOf<GpuVertex>();

    /// <summary>Packs a straight-alpha colour as premultiplied RGBA bytes, lowest byte red.</summary>
    public static uint Pack(Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        static uint Byte(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return Byte(c.R * a) | (Byte(c.G * a) << 8) | (Byte(c.B * a) << 16) | (Byte(a) << 24);
    }
}
