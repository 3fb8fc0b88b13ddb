namespace Vantrel.GameCore;

/// <summary>The colour kinds and the matching rule; values compare unsigned, so a negative value is none of the kinds.</summary>
public static class ItemColorUtils
{
    public static readonly IReadOnlyList<ItemColor> allColors = Enum.GetValues<ItemColor>();

    public static readonly IReadOnlyList<ItemColor> physiscalColors = [.. allColors.Where(IsPhysicalColor)];

    public static bool IsPhysicalColor(ItemColor color) => (uint)color < (uint)ItemColor.Unknown;

    public static bool IsUnknown(ItemColor color) => color == ItemColor.Unknown;

    public static bool IsUniversalColor(ItemColor color) => color == ItemColor.Universal;

    /// <summary>The colour is chosen or is still to be chosen.</summary>
    public static bool IsColored(ItemColor color) => IsPhysicalColor(color) || IsUnknown(color);

    public static bool IsMatchableColor(ItemColor color) => IsPhysicalColor(color) || IsUniversalColor(color);

    public static bool IsMatchWith(ItemColor a, ItemColor b) =>
        IsMatchableColor(a) && IsMatchableColor(b) && (a == b || IsUniversalColor(a) || IsUniversalColor(b));
}
