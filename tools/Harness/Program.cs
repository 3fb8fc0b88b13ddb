using System.CommandLine;

namespace Wendelmoor.Harness;

/// <summary>Plays the game without a person: each command reports progress on standard error and ends with one JSON line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Plays Wendelmoor without a person.")
        {
            CheckCommand.Create(),
            TourCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
