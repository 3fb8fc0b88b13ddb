namespace Wendelmoor.Engine;

/// <summary>How a camera's finished image is copied out: darkened or tinted by a mask picture stretched over it, then shifted in colour.</summary>
/// <remarks>Where the mask is opaque the image is multiplied by the mask's colour; where it is clear the image passes as it is. A soft dark rim makes a vignette.</remarks>
public sealed record ImageMaterial(string? Mask = null, HsvShift Hsv = default);
