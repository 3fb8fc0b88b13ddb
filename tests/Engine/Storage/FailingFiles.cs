using Wendelmoor.Engine;

namespace Wendelmoor.Tests.Engine.Storage;

/// <summary>The real store files, except that one chosen step of a save fails the way a full disk or a crash would.</summary>
public sealed class FailingFiles : IStoreFiles
{
    public SaveStep? FailAt { get; set; }

    /// <summary>Whether a damaged store must stay where it is, as on a folder that lets the game write files but not rename them.</summary>
    public bool CannotMoveAside { get; set; }

    public bool Exists(string path) => StoreFiles.Disk.Exists(path);

    public byte[] Read(string path) => StoreFiles.Disk.Read(path);

    public void WriteDurably(string path, byte[] bytes)
    {
        if (FailAt == SaveStep.WriteTemporary)
        {
            // Half the bytes reach the disk before the failure.
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            throw new IOException("No space left on device");
        }
        StoreFiles.Disk.WriteDurably(path, bytes);
        if (FailAt == SaveStep.FlushTemporary)
        {
            throw new IOException("Input/output error");
        }
    }

    public void Move(string from, string to)
    {
        if (CannotMoveAside && to.Contains(".damaged-", StringComparison.Ordinal))
        {
            throw new UnauthorizedAccessException("Permission denied");
        }
        var step = to.EndsWith(".bak", StringComparison.Ordinal) ? SaveStep.KeepBackup : SaveStep.RenameIntoPlace;
        if (FailAt == step)
        {
            throw new IOException("Input/output error");
        }
        StoreFiles.Disk.Move(from, to);
    }

    public void Delete(string path) => StoreFiles.Disk.Delete(path);
}

/// <summary>The steps of a save, in their order.</summary>
public enum SaveStep
{
    WriteTemporary,
    FlushTemporary,
    KeepBackup,
    RenameIntoPlace,
}
