namespace Wendelmoor.Engine;

/// <summary>What a clip's track drives on its target node.</summary>
public enum ClipProperty
{
    /// <summary>The local position.</summary>
    Position,
    /// <summary>The local rotation as Euler angles in degrees.</summary>
    Rotation,
    Scale,
    /// <summary>The colour of the node's sprite, image, label or world text.</summary>
    Color,
    /// <summary>The alpha of the node's colour, or of its canvas group.</summary>
    Alpha,
    /// <summary>The fill amount of the node's image or sprite.</summary>
    Fill,
    /// <summary>The picture of the node's sprite or image; keys hold an index into the clip's picture list.</summary>
    Picture,
    /// <summary>Whether the node is active; a key above 0.5 means active.</summary>
    Active,
}
