using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>The colour each physical chip colour shows as; every other value shows as white.</summary>
public static class RealColors
{
    private static readonly Color[] physical =
    [
        new(0.85f, 0.11f, 0f),
        new(0.59f, 0.9f, 0.09f),
        new(0.04f, 0.41f, 0.99f),
        new(1f, 0.84f, 0f),
        new(0.95f, 0.09f, 0.98f),
        new(1f, 0.39f, 0f),
    ];

    public static Color Get(ItemColor color) => ItemColorUtils.IsPhysicalColor(color) ? physical[(int)color] : Color.White;
}
