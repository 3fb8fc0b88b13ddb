using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>One named part of a model: a primitive with its size, rest place and turn under its parent, colour and gloss.</summary>
/// <remarks>
/// The part's node stands at <see cref="Position"/> and turns there; its shape's middle lies at <see cref="Centre"/> from that point,
/// so a tail or an ear swings about its root rather than its middle.
/// <see cref="Colour"/> names one of the model's colours, which a coat may change, or is a "#rrggbb" of its own.
/// <see cref="Line"/> is where the part was written, for messages.
/// </remarks>
public sealed record ModelPart(
    string Name,
    string? Parent,
    ModelShape Shape,
    Vector3 Size,
    Vector3 Position,
    Vector3 Rotation,
    Vector3 Centre,
    string Colour,
    float Gloss,
    float Round,
    float Top,
    IReadOnlyList<Vector2> Profile,
    int Detail,
    int Line);
