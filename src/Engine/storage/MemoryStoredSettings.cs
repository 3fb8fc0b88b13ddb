namespace Wendelmoor.Engine;

/// <summary>Stored settings kept in memory, for the harness and tests: a save is the text the file would hold.</summary>
public sealed class MemoryStoredSettings : StoredSettings
{
    /// <summary>Starts from a saved text (as <see cref="SavedText"/> gives it), or empty.</summary>
    public MemoryStoredSettings(TimeProvider clock, string? savedText = null)
        : base(savedText is null ? new(StringComparer.Ordinal) : StoreText.Parse(System.Text.Encoding.UTF8.GetBytes(savedText)), clock)
    {
        SavedText = savedText;
    }

    /// <summary>The text of the last save, which a restarted game reads back; none before the first save.</summary>
    public string? SavedText { get; private set; }

    public int Saves { get; private set; }

    private protected override string Where => "the store in memory";

    private protected override void Write(byte[] text)
    {
        SavedText = System.Text.Encoding.UTF8.GetString(text);
        Saves++;
    }
}
