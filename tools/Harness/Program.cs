namespace Wendelmoor.Harness;

/// <summary>Plays the game without a person.</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}
