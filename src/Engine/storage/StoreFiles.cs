/*
 * Carries out the store's file steps on the real file system through one shared instance without
 * state, Disk, as the constructor is private.
 */
namespace Wendelmoor.Engine;

/// <summary>The store's file operations on the real file system.</summary>
internal sealed class StoreFiles : IStoreFiles
{
    public static readonly StoreFiles Disk = new();

    StoreFiles()
    {
    }

    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        // A plain Flush may leave the bytes in the operating system's cache.
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}
