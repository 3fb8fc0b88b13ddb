namespace Wendelmoor.Engine;

/// <summary>Tells a layout group to leave a child where it is.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Leaves the child out of the group's line: a badge that floats over its neighbours.</summary>
    public bool Ignore { get; set; }
}
