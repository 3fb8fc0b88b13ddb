using Wendelmoor.AppShell;

namespace Wendelmoor.Session;

public sealed partial class SessionAssistant
{
    /// <summary>The console's shortcuts to a level's end; each acts only while a level waits for a move.</summary>
    static void AddDebugCommands()
    {
        DebugPanel.AddDelegate("Complete the level", CompleteLevel);
        DebugPanel.AddDelegate("Fail the level", FailLevel);
    }

    /// <summary>Wins the waiting level with all three stars.</summary>
    public static void CompleteLevel()
    {
        if (WaitingRule() is not { } rule)
            return;
        SessionInfo.current!.score = SessionInfo.current.design.thirdStarScore;
        rule.Complete();
    }

    public static void FailLevel() => WaitingRule()?.Fail();

    static LevelRule? WaitingRule() =>
        SessionInfo.current is { isPlaying: true, rule: { } rule } && rule.GetMode() == PlayingMode.Wait ? rule : null;
}
