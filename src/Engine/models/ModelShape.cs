namespace Wendelmoor.Engine;

/// <summary>The rounded primitives a model part is made of.</summary>
public enum ModelShape
{
    /// <summary>An egg or ball of the part's size (its three diameters).</summary>
    Ellipsoid,
    /// <summary>A pill standing along y: the part's height from end to end, its x and z diameters.</summary>
    Capsule,
    /// <summary>A box of the part's size whose edges and corners are rounded by <see cref="ModelPart.Round"/>.</summary>
    Box,
    /// <summary>A cone standing along y, base diameter x and z, with a top of <see cref="ModelPart.Top"/> of the base and rounded rims.</summary>
    Cone,
    /// <summary>A surface turned about y from a profile of (radius, height) points, scaled by the part's size.</summary>
    Lathe,
    /// <summary>A ring lying in x-z: its outer diameters x and z, the tube's thickness y.</summary>
    Torus,
}
