namespace Wendelmoor.Engine;

/// <summary>How a draw item's colour meets what is already drawn; textures arrive premultiplied.</summary>
public enum BlendMode
{
    /// <summary>Premultiplied alpha over: src + dst·(1 − srcA).</summary>
    Alpha,
    /// <summary>Adds light: src + dst.</summary>
    Additive,
    /// <summary>Darkens: src·dst.</summary>
    Multiply,
    /// <summary>Replaces, ignoring alpha.</summary>
    Opaque,
}

/// <summary>Whether a draw item tests against and writes to the depth buffer; flat interface items do neither.</summary>
[Flags]
public enum DepthMode
{
    None = 0,
    Test = 1,
    Write = 2,
    TestAndWrite = Test | Write,
}

/// <summary>How the host shades a draw item.</summary>
public enum Material
{
    /// <summary>texture(Uv0) × vertex colour.</summary>
    Unlit,
    /// <summary>Like <see cref="Unlit"/>, but where Uv1 is not (-1, 0) the second texture at Uv1 is drawn instead of the first.</summary>
    UnlitOverlay,
    /// <summary>Unlit shading with the pass's lights applied through the vertex normal.</summary>
    Lit,
}
