using System.Numerics;
using System.Runtime.InteropServices;

namespace Wendelmoor.Engine;

/// <summary>One vertex of the frame, already in world space, laid out so the host can upload the array as it stands.</summary>
/// <remarks>
/// <see cref="Uv0"/> lies within the item's first texture (0 to 1, y down from the picture's top edge) and the host maps it to the
/// texture's place on its atlas page; <see cref="Uv1"/> does the same for the second texture, and (-1, 0) there means "no second texture here".
/// The normal is used by lit materials only, which read no second texture and take <see cref="Uv1"/>.x as the surface's gloss (0 matte to 1 glassy).
/// </remarks>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector2 uv0, Color color)
{
    public Vector3 Position = position;
    public Vector2 Uv0 = uv0;
    public Vector2 Uv1 = NoSecondUv;
    public Color Color = color;
    public Vector3 Normal = Vector3.UnitZ * -1f;

    public static readonly Vector2 NoSecondUv = new(-1f, 0f);
}
