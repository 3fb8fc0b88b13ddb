using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>A journal whose lines go nowhere once checked, as a file's leave the game's memory once written.</summary>
public sealed class PassingJournal : IJournal
{
    public void Append(string line) => JournalFile.Refuse(line);
}
