namespace Wendelmoor.Scenes.Kit;

/// <summary>The kinds of label a screen is made of; the theme gives each its style.</summary>
public enum TextKind
{
    /// <summary>White on a ribbon or a banner.</summary>
    Title,
    Heading,
    Body,
    /// <summary>A big rose number, such as moves left.</summary>
    Counter,
    Caption,
    /// <summary>A number over an icon, white with a dark outline.</summary>
    Amount,
}
