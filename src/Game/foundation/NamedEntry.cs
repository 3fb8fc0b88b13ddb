namespace Vantrel.GameCore;

/// <summary>An entry of an object's named table: two entries of one name are the same entry, whatever they hold.</summary>
public abstract class NamedEntry(string name) : IEquatable<NamedEntry>
{
    public string name { get; } = name;

    public bool Equals(NamedEntry? other) => other is not null && other.GetType() == GetType() && other.name == name;

    public override bool Equals(object? obj) => Equals(obj as NamedEntry);

    public override int GetHashCode() => name.GetHashCode(StringComparison.Ordinal);
}
