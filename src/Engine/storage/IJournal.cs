namespace Wendelmoor.Engine;

/// <summary>A record that only grows, one line of text at a time, such as the events a stand-in service was sent.</summary>
public interface IJournal
{
    /// <summary>Adds one line; a line break inside it is the caller's fault and is refused.</summary>
    void Append(string line);
}
