namespace Wendelmoor.Engine;

/// <summary>One stored setting: an integer, a float or a text, keeping its kind so it is written back the same way.</summary>
internal readonly record struct StoredValue
{
    StoredValue(StoredValueKind kind, int integer, float number, string? text)
    {
        Kind = kind;
        Integer = integer;
        Number = number;
        Text = text ?? "";
    }

    public StoredValueKind Kind { get; }

    public int Integer { get; }

    public float Number { get; }

    public string Text { get; }

    public static StoredValue Of(int value) => new(StoredValueKind.Integer, value, 0f, null);

    public static StoredValue Of(float value) => float.IsFinite(value)
        ? new(StoredValueKind.Float, 0, value, null)
        : throw new ArgumentOutOfRangeException(nameof(value), value, "A stored float must be finite, since the store is JSON.");

    public static StoredValue Of(string value) => new(StoredValueKind.Text, 0, 0f, value ?? throw new ArgumentNullException(nameof(value)));
}

/// <summary>The three kinds of value that stored settings hold.</summary>
internal enum StoredValueKind
{
    Integer,
    Float,
    Text,
}
