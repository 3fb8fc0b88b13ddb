using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>The space a camera shows, as the planes of its sides and far end, to leave out what lies wholly outside it.</summary>
/// <remarks>The near plane is left out: a thing behind the camera is always also beyond a side or the far plane of a perspective view, and an orthographic view keeps it harmless.</remarks>
internal readonly struct ViewVolume
{
    readonly Vector4 left, right, bottom, top, far;

    /// <summary>The volume of a view-projection matrix that carries row vectors to clip space, x and y from -w to w and z up to w.</summary>
    public ViewVolume(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (left, right, bottom, top, far) = (Unit(w + x), Unit(w - x), Unit(w + y), Unit(w - y), Unit(w - z));
    }

    /// <summary>Whether some of a sphere in world space may show: false only when it lies wholly beyond one of the planes.</summary>
    public bool MayShow(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius) && Inside(top, centre, radius)
        && Inside(far, centre, radius);

    static bool Inside(Vector4 plane, Vector3 centre, float radius) =>
        plane.X * centre.X + plane.Y * centre.Y + plane.Z * centre.Z + plane.W >= -radius;

    static Vector4 Unit(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-12f ? plane / length : new Vector4(0f, 0f, 0f, 1f);
    }
}
