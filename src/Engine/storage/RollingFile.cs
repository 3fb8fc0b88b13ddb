namespace Wendelmoor.Engine;

/// <summary>An append-only file that rolls over to its name plus <c>.1</c> when the next write would take it past its bound, so the two together stay under twice the bound.</summary>
/// <remarks>Not thread-safe: its owners serialise their writes. Each write is flushed, so what was written survives a crash.</remarks>
internal sealed class RollingFile(string path, long bound) : IDisposable
{
    FileStream? file;

    public string Path => path;

    /// <exception cref="IOException">The file cannot be opened, rolled over or written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public void Append(byte[] bytes)
    {
        file ??= Open();
        if (file.Length > 0 && file.Length + bytes.Length > bound)
        {
            Dispose();
            File.Move(path, path + ".1", overwrite: true);
            file = Open();
        }
        file.Write(bytes);
        file.Flush();
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);
}
