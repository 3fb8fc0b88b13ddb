/*
 * Lets two texts serve as one key in either order: the operators and the untyped Equals defer to
 * the typed one, and the hash is built to agree with it.
 */
namespace Vantrel.GameCore;

/// <summary>An unordered pair of texts: (a, b) equals (b, a), and both hash alike.</summary>
public readonly struct Pair(string a, string b) : IEquatable<Pair>
{
    public string a { get; } = a;

    public string b { get; } = b;

    public bool Equals(Pair other) =>
        (string.Equals(a, other.a, StringComparison.Ordinal) && string.Equals(b, other.b, StringComparison.Ordinal))
        || (string.Equals(a, other.b, StringComparison.Ordinal) && string.Equals(b, other.a, StringComparison.Ordinal));

    public override bool Equals(object? obj) => obj is Pair other && Equals(other);

    /// <summary>
    /// A sum is the same in either order, as equality needs; a default Pair holds nulls, hashed
    /// here as empty text.
    /// </summary>
    public override int GetHashCode() => unchecked(StringComparer.Ordinal.GetHashCode(a ?? "") + StringComparer.Ordinal.GetHashCode(b ?? ""));

    public static bool operator ==(Pair left, Pair right) => left.Equals(right);

    public static bool operator !=(Pair left, Pair right) => !left.Equals(right);

    public override string ToString() => $"({a}, {b})";
}
