using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>The session whose board is built and played now, or none between levels.</summary>
public static class BoardSession
{
    public static IBoardSession? current;

    [ResetOnBoot]
    private static void Reset() => current = null;
}
