using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Named values a renderer's material carries for its shader: numbers, vectors and pictures, such as "_Hue" or "_Tex".</summary>
/// <remarks>
/// The host's shader honours "_Hue" (degrees), "_Saturation" and "_Value" (scales, 1 for none) on every sprite, interface image
/// and mesh; a sprite also draws the picture "_Tex" over itself. Other names are kept for whoever reads them.
/// </remarks>
public sealed class MaterialValues
{
    public const string Hue = "_Hue", Saturation = "_Saturation", Value = "_Value", Texture = "_Tex", Size = "_Size";

    Dictionary<string, float>? floats;
    Dictionary<string, Vector4>? vectors;
    Dictionary<string, string?>? textures;

    /// <summary>The hsv that "_Hue", "_Saturation" and "_Value" make, worked out when one of them changes.</summary>
    public HsvShift Hsv { get; private set; }

    public void SetFloat(string name, float value)
    {
        (floats ??= [])[name] = value;
        if (name is Hue or Saturation or Value)
            Hsv = new HsvShift(GetFloat(Hue, 0f), GetFloat(Saturation, 1f), GetFloat(Value, 1f));
    }

    public float GetFloat(string name, float fallback = 0f) => floats is not null && floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetVector(string name, Vector4 value) => (vectors ??= [])[name] = value;

    internal Vector4 GetVector(string name) => vectors is not null && vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    /// <summary>Sets a picture by its asset path; null takes it away.</summary>
    public void SetTexture(string name, string? picture) => (textures ??= [])[name] = picture;

    public string? GetTexture(string name) => textures is not null && textures.TryGetValue(name, out var v) ? v : null;
}
