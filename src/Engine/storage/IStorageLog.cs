namespace Wendelmoor.Engine;

/// <summary>Where the stored-data code reports what went wrong, so that a host can route it into the game's log.</summary>
public interface IStorageLog
{
    void Info(string text);

    void Warning(string text);

    void Error(string text, Exception? exception = null);
}
