namespace Wendelmoor.Engine;

/// <summary>An append-only file that rolls over to its name plus <c>.1</c> when the next write would take it past its bound, so the two together stay under twice the bound.</summary>
/// <remarks>
/// Writes may come from any thread and are serialised; each is flushed, so what was written survives a crash. The first
/// write that fails closes the file for good and is told to <paramref name="failed"/>; later writes are dropped.
/// </remarks>
internal sealed class RollingFile(string path, long bound, Action<Exception> failed) : IDisposable
{
    readonly Lock gate = new();
    FileStream? file;
    bool closed;

    public string Path => path;

    public void Append(byte[] bytes)
    {
        lock (gate)
        {
            if (closed)
                return;
            try
            {
                Write(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                closed = true;
                Release();
                failed(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            Release();
        }
    }

    void Write(byte[] bytes)
    {
        file ??= Open();
        if (file.Length > 0 && file.Length + bytes.Length > bound)
        {
            Release();
            File.Move(path, path + ".1", overwrite: true);
            file = Open();
        }
        file.Write(bytes);
        file.Flush();
    }

    void Release()
    {
        file?.Dispose();
        file = null;
    }

    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);
}
