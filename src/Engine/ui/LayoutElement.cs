namespace Wendelmoor.Engine;

/// <summary>Tells a layout group the size a child wants, or that the group should leave it where it is.</summary>
public sealed class LayoutElement : Component
{
    public float? PreferredWidth { get; set; }
    public float? PreferredHeight { get; set; }

    /// <summary>Leaves the child out of the group's line: a badge that floats over its neighbours.</summary>
    public bool Ignore { get; set; }
}
