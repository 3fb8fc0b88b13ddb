namespace Wendelmoor.Engine;

/// <summary>A sound recipe that cannot be read, with the file and line where reading stopped.</summary>
public sealed class RecipeException(string file, int line, string reason)
    : Exception($"{file}:{line}: {reason}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
