namespace Wendelmoor.Engine;

/// <summary>Holds the data folder for one copy of the game, so that a second copy on the same folder cannot overwrite its save.</summary>
/// <remarks>
/// The lock is the operating system's lock on the open file <c>game.lock</c>, so it ends with the process however the
/// process ends; the file itself stays and means nothing while no process holds it.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // What .NET reports when another handle holds the file unshared: the sharing or lock violation on Windows, and
    // the refused lock's errno (EWOULDBLOCK) on Linux and macOS.
    static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), unchecked((int)0x80070021), 11, 35];

    readonly FileStream file;

    DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the folder, or returns none when another copy of the game holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        FileStream file;
        try
        {
            file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            return null;
        }
        file.SetLength(0);
        using (var writer = new StreamWriter(file, leaveOpen: true))
        {
            writer.WriteLine(Environment.ProcessId);
        }
        file.Flush();
        return new DataFolderLock(file);
    }

    /// <summary>Takes the folder for the host at start, or writes the one line that says why not; the host then exits with 1.</summary>
    public static DataFolderLock? TakeOrRefuse(string folder, TextWriter error)
    {
        var held = TryTake(folder);
        if (held is null)
        {
            error.WriteLine($"Wendelmoor is already running on the data folder {folder}; close it first.");
        }
        return held;
    }

    public void Dispose() => file.Dispose();
}
