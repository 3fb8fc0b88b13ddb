using System.Text;

namespace Wendelmoor.Engine;

/// <summary>A journal in the data folder, rolled over to its name plus <c>.1</c> when it grows past its bound, so the two together stay under twice the bound.</summary>
/// <remarks>Lines may come from any thread; each is flushed, so that what a run sent survives a crash.</remarks>
public sealed class JournalFile : IJournal, IDisposable
{
    public const long DefaultBound = 256 * 1024;

    readonly RollingFile file;

    JournalFile(string path, long bound)
    {
        file = new RollingFile(path, bound, e => Log.Warning($"Cannot write {Path.GetFileName(path)}: {e.Message}; its further lines are dropped."));
    }

    /// <summary>Opens (or will create, at the first line) the journal of this name in the folder.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name: a journal cannot leave its folder.</exception>
    public static JournalFile Open(string folder, string fileName, long bound = DefaultBound)
    {
        if (fileName.Length == 0 || fileName != Path.GetFileName(fileName) || fileName is "." or "..")
            throw new ArgumentException($"\"{fileName}\" is not a plain file name.", nameof(fileName));
        return new JournalFile(Path.Combine(folder, fileName), bound);
    }

    /// <summary>Appends a line. A journal that cannot be written logs that once and then drops its lines; the game plays on.</summary>
    public void Append(string line)
    {
        Refuse(line);
        file.Append(Encoding.UTF8.GetBytes(line + "\n"));
    }

    public void Dispose() => file.Dispose();

    /// <summary>A journal holds one record a line, so a line that holds a break would split a record in two.</summary>
    internal static void Refuse(string line)
    {
        if (line.AsSpan().IndexOfAny('\n', '\r') >= 0)
            throw new ArgumentException("A journal line may not hold a line break.", nameof(line));
    }
}
