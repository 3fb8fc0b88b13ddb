using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>A kit picture and how it stretches: its nine-slice corners in the picture's own units (drawn at a scale), or none, and its tint.</summary>
public readonly record struct Skin(string Picture, Border Slices = default, float SliceScale = 1f, Color? Tint = null)
{
    public PictureStyle Style => Slices.Horizontal > 0f || Slices.Vertical > 0f ? PictureStyle.Sliced(Slices, SliceScale) : PictureStyle.Simple;

    /// <summary>An interface picture of this skin, tinted as it says unless told otherwise.</summary>
    public Image Image(Color? tint = null) => new() { Picture = Picture, Style = Style, Color = tint ?? Tint ?? Color.White };
}
