namespace Wendelmoor.Engine;

/// <summary>The file operations that loading and saving the store make, one call a step, so that a test can fail any step.</summary>
public interface IStoreFiles
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Creates or replaces the file with the bytes and flushes it to the disk before returning.</summary>
    void WriteDurably(string path, byte[] bytes);

    /// <summary>Renames a file, replacing any file at the destination in one step.</summary>
    void Move(string from, string to);

    void Delete(string path);
}
