using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Euler angles in degrees, turned about z first, then x, then y, so a model turned (0, 180, 0) faces the camera.</summary>
public static class Euler
{
    const float ToRadians = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    /// <summary>The angles of a rotation, each 0 to 360; near x = ±90 the y and z turns are one, and z takes 0.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(q));
        var sinX = Math.Clamp(-m.M32, -1f, 1f);
        var x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }
        return new Vector3(Wrap(x / ToRadians), Wrap(y / ToRadians), Wrap(z / ToRadians));
    }

    static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
            wrapped += 360f;
        return MathF.Abs(wrapped - 360f) < 1e-4f || MathF.Abs(wrapped) < 1e-4f ? 0f : wrapped;
    }
}
