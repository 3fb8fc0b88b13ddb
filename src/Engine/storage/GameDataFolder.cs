namespace Wendelmoor.Engine;

/// <summary>The data folder as one running copy of the game holds it: the lock first, then the log file, the settings and the store.</summary>
/// <remarks>
/// A host opens it before booting the engine, hands <see cref="Store"/> to the game, attaches the store to the loop's
/// frame hooks, and disposes it after the loop: the log file stops and the folder is let go. A host may take the folder
/// first and read the rest on a worker while its window opens.
/// </remarks>
public sealed class GameDataFolder : IDisposable
{
    readonly DataFolderLock held;
    readonly TimeProvider clock;
    AppSettings? settings;
    FileStoredSettings? store;

    GameDataFolder(string folder, DataFolderLock held, LogFile log, TimeProvider clock)
    {
        Folder = folder;
        this.held = held;
        LogFile = log;
        this.clock = clock;
    }

    public string Folder { get; }

    public LogFile LogFile { get; }

    public AppSettings Settings => settings ?? throw new InvalidOperationException("The data folder's settings have not been read.");

    public FileStoredSettings Store => store ?? throw new InvalidOperationException("The data folder's store has not been read.");

    /// <summary>Opens a data folder, or returns none after writing the one line that says another copy holds it; the host then exits with 1.</summary>
    /// <exception cref="AssetException">The shipped settings are missing or broken.</exception>
    public static GameDataFolder? Open(string folder, IAssetSource assets, TimeProvider clock, TextWriter error)
    {
        var data = Take(folder, clock, error);
        if (data is null)
            return null;
        try
        {
            data.Read(assets);
        }
        catch
        {
            data.Dispose();
            throw;
        }
        return data;
    }

    /// <summary>Takes the folder and starts its log file, or returns none after writing the one line that says another copy holds it.</summary>
    public static GameDataFolder? Take(string folder, TimeProvider clock, TextWriter error)
    {
        Directory.CreateDirectory(folder);
        if (DataFolderLock.TakeOrRefuse(folder, error) is not { } held)
        {
            return null;
        }
        var log = LogFile.Open(folder, clock);
        Log.AddSink(log);
        return new GameDataFolder(folder, held, log, clock);
    }

    /// <summary>Reads the settings and the store of a folder taken.</summary>
    /// <exception cref="AssetException">The shipped settings are missing or broken.</exception>
    public void Read(IAssetSource assets)
    {
        settings = AppSettings.Load(assets, Folder);
        store = FileStoredSettings.Open(Folder, clock);
    }

    public void Dispose()
    {
        Log.RemoveSink(LogFile);
        LogFile.Dispose();
        held.Dispose();
    }
}
