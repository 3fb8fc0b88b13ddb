namespace Wendelmoor.Engine;

/// <summary>A journal that keeps its lines in memory, as a host without a data folder of the player's has it.</summary>
public sealed class MemoryJournal : IJournal
{
    readonly List<string> lines = [];
    readonly Lock gate = new();

    /// <summary>A copy of every line so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
                return [.. lines];
        }
    }

    public void Append(string line)
    {
        JournalFile.Refuse(line);
        lock (gate)
            lines.Add(line);
    }
}
