using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>A kit picture and how it stretches: its nine-slice corners in the picture's own units, drawn at a scale, or none.</summary>
public readonly record struct Skin(string Picture, Border Slices = default, float SliceScale = 1f)
{
    public PictureStyle Style => Slices.Horizontal > 0f || Slices.Vertical > 0f ? PictureStyle.Sliced(Slices, SliceScale) : PictureStyle.Simple;

    /// <summary>An interface picture of this skin.</summary>
    public Image Image(Color? tint = null) => new() { Picture = Picture, Style = Style, Color = tint ?? Color.White };
}
