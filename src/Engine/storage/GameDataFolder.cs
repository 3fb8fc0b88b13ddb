namespace Wendelmoor.Engine;

/// <summary>The data folder as one running copy of the game holds it: the lock first, then the log file, the settings and the store.</summary>
/// <remarks>
/// A host opens it before booting the engine, hands <see cref="Store"/> to the game, attaches the store to the loop's
/// frame hooks, and disposes it after the loop: the log file stops and the folder is let go.
/// </remarks>
public sealed class GameDataFolder : IDisposable
{
    readonly DataFolderLock held;

    GameDataFolder(string folder, DataFolderLock held, LogFile log, AppSettings settings, FileStoredSettings store)
    {
        Folder = folder;
        this.held = held;
        LogFile = log;
        Settings = settings;
        Store = store;
    }

    public string Folder { get; }

    public LogFile LogFile { get; }

    public AppSettings Settings { get; }

    public FileStoredSettings Store { get; }

    /// <summary>Opens a data folder, or returns none after writing the one line that says another copy holds it; the host then exits with 1.</summary>
    /// <exception cref="AssetException">The shipped settings are missing or broken.</exception>
    public static GameDataFolder? Open(string folder, IAssetSource assets, TimeProvider clock, TextWriter error)
    {
        Directory.CreateDirectory(folder);
        if (DataFolderLock.TakeOrRefuse(folder, error) is not { } held)
        {
            return null;
        }
        var log = LogFile.Open(folder, clock);
        Log.AddSink(log);
        try
        {
            var settings = AppSettings.Load(assets, folder);
            return new GameDataFolder(folder, held, log, settings, FileStoredSettings.Open(folder, clock));
        }
        catch
        {
            Close(held, log);
            throw;
        }
    }

    public void Dispose() => Close(held, LogFile);

    static void Close(DataFolderLock held, LogFile log)
    {
        Log.RemoveSink(log);
        log.Dispose();
        held.Dispose();
    }
}
