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

    /// <summary>
    /// Premultiplies a straight-alpha colour packed in bytes, lowest byte red, as each channel times alpha over 255 to the
    /// nearest byte: the product is never an exact half, so this is the rounding of the same sum in floating point.
    /// </summary>
    public static uint Premultiplied(uint straight)
    {
        var a = straight >> 24;
        static uint Times(uint channel, uint alpha) => (channel * alpha + 127) / 255;
        return Times(straight & 0xFF, a) | (Times((straight >> 8) & 0xFF, a) << 8) | (Times((straight >> 16) & 0xFF, a) << 16) | (a << 24);
    }
}
