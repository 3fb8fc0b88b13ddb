using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;

namespace Wendelmoor.Session;

public sealed partial class SessionAssistant
{
    /// <summary>The console's shortcuts: a level's end, each only while the level waits for a move, and a bomb to try.</summary>
    static void AddDebugCommands()
    {
        DebugPanel.AddDelegate("Complete the level", CompleteLevel);
        DebugPanel.AddDelegate("Fail the level", FailLevel);
        DebugPanel.AddDelegate("Add a bomb", AddBomb);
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

    /// <summary>Puts a random special chip on the board in play, where the board finds room for it; it takes the colour of the chip it replaces.</summary>
    public static void AddBomb()
    {
        if (SessionInfo.current is not { isPlaying: true })
            return;
        if (Utils.GetRandom(Content.GetPrefabList<IChip>(static chip => chip is IBomb)) is { } bomb)
            FieldAssistant.Add(bomb, (Slot?)null, ItemColor.Unknown);
    }

    static LevelRule? WaitingRule() =>
        SessionInfo.current is { isPlaying: true, rule: { } rule } && rule.GetMode() == PlayingMode.Wait ? rule : null;
}
