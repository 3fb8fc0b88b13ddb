using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>One glyph of a laid-out text: its font and code point, its pen on the baseline within the box (from the box's lower left, y up), its size and colour.</summary>
public readonly record struct PlacedGlyph(string Font, int CodePoint, Vector2 Pen, float Size, Color Color, int Line);
