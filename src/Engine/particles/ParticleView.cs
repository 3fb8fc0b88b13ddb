using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>One live particle as it looks now: where it is in its system's space, its full size, its turn in radians and its colour.</summary>
public readonly record struct ParticleView(Vector3 Position, float Size, float Rotation, Color Color);
