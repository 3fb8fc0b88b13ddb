namespace Wendelmoor.Engine;

/// <summary>Stored settings kept in <c>store.json</c> in the data folder, with the previous save beside it as <c>store.json.bak</c>.</summary>
/// <remarks>
/// A save writes a temporary file and flushes it to the disk, copies the old store to the backup (through a temporary
/// file of its own), and renames the new file over the old store, so that <c>store.json</c> is never missing and a
/// failure or a kill at any step leaves either the old save or the new one in it. A store that cannot be read is moved
/// aside as <c>store.json.damaged-&lt;time&gt;</c> and the backup is read instead.
/// </remarks>
public sealed class FileStoredSettings : StoredSettings
{
    public const string FileName = "store.json";

    readonly StorePaths paths;
    readonly IStoreFiles files;
    bool storeIsDamaged;

    FileStoredSettings(StorePaths paths, IStoreFiles files, Loaded loaded, TimeProvider clock)
        : base(loaded.Values, clock)
    {
        this.paths = paths;
        this.files = files;
        storeIsDamaged = loaded.StoreIsDamaged;
    }

    /// <summary>Reads the store of a data folder, falling back to its backup, or to an empty store when neither can be read.</summary>
    public static FileStoredSettings Open(string folder, TimeProvider clock, IStoreFiles? files = null)
    {
        files ??= StoreFiles.Disk;
        var paths = new StorePaths(Path.Combine(folder, FileName));
        return new FileStoredSettings(paths, files, Load(paths, files, clock), clock);
    }

    private protected override string Where => paths.Store;

    private protected override void Write(byte[] text)
    {
        files.WriteDurably(paths.Temporary, text);
        // A damaged store left in place must not push the good backup out.
        if (!storeIsDamaged && files.Exists(paths.Store))
        {
            files.WriteDurably(paths.BackupTemporary, files.Read(paths.Store));
            files.Move(paths.BackupTemporary, paths.Backup);
        }
        files.Move(paths.Temporary, paths.Store);
        storeIsDamaged = false;
    }

    static Loaded Load(StorePaths paths, IStoreFiles files, TimeProvider clock)
    {
        foreach (var unfinished in new[] { paths.Temporary, paths.BackupTemporary })
        {
            if (files.Exists(unfinished))
            {
                TryDelete(unfinished, files);
            }
        }
        var storeIsDamaged = false;
        if (files.Exists(paths.Store))
        {
            if (TryRead(paths.Store, files, clock) is { } values)
            {
                return new Loaded(values, false);
            }
            storeIsDamaged = files.Exists(paths.Store);
        }
        if (files.Exists(paths.Backup))
        {
            if (TryRead(paths.Backup, files, clock) is { } values)
            {
                Log.Warning($"Read the game from its backup {paths.Backup}.");
                return new Loaded(values, storeIsDamaged);
            }
        }
        return new Loaded(new OrderedDictionary<string, StoredValue>(StringComparer.Ordinal), storeIsDamaged);
    }

    static OrderedDictionary<string, StoredValue>? TryRead(string path, IStoreFiles files, TimeProvider clock)
    {
        try
        {
            return StoreText.Parse(files.Read(path));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var aside = MoveAside(path, files, clock);
            Log.Error($"Cannot read {path} ({e.Message}); " + (aside is null ? "it stays where it is." : $"moved it aside as {aside}."));
            return null;
        }
    }

    static string? MoveAside(string path, IStoreFiles files, TimeProvider clock)
    {
        var stem = $"{path}.damaged-{clock.GetUtcNow():yyyyMMdd-HHmmss}";
        var aside = stem;
        for (var n = 2; files.Exists(aside); n++)
        {
            aside = $"{stem}-{n}";
        }
        try
        {
            files.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot move {path} aside: {e.Message}");
            return null;
        }
    }

    static void TryDelete(string path, IStoreFiles files)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot remove the unfinished save {path}: {e.Message}");
        }
    }

    readonly record struct StorePaths(string Store)
    {
        public string Backup => Store + ".bak";

        public string Temporary => Store + ".tmp";

        public string BackupTemporary => Backup + ".tmp";
    }

    readonly record struct Loaded(OrderedDictionary<string, StoredValue> Values, bool StoreIsDamaged);
}
