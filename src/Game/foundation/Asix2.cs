namespace Vantrel.GameCore;

/// <summary>The plane that a 3D vector is projected on.</summary>
public enum Asix2
{
    XY = 0,
    XZ = 1,
    YZ = 2,
}
