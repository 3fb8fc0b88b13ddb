namespace Wendelmoor.Chips;

/// <summary>Three vertex indices of a generated mesh, in drawing order.</summary>
public readonly record struct Triangle(int a, int b, int c);
