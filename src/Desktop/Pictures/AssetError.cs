namespace Wendelmoor.Desktop;

/// <summary>A picture or font file that cannot be used, named by file and line so the message points at the fault.</summary>
public sealed class AssetError(string file, int line, string reason) : Exception($"{file}:{line}: {reason}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
