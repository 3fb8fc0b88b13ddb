namespace Wendelmoor.Engine;

/// <summary>A broken asset, naming its file and line so the one message a player or developer sees points at the fault.</summary>
public sealed class AssetException(string path, int line, string reason, Exception? inner = null)
    : Exception(line > 0 ? $"{path}:{line}: {reason}" : $"{path}: {reason}", inner)
{
    public string Path { get; } = path;
    public int Line { get; } = line;
    public string Reason { get; } = reason;
}
