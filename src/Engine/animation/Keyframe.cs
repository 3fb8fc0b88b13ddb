using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A value at a time of a clip, and how it eases to the next key; transforms use x, y, z, colours all four channels.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease = Ease.Linear);
