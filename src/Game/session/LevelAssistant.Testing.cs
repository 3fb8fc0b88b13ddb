using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

public sealed partial class LevelAssistant
{
    /// <summary>Stored keys a test set-up may leave to ask for a level or an autoplayer; each is deleted once used.</summary>
    public const string TestLevelKey = "TestLevel", TestLevelAIKey = "TestLevelAI";

    /// <summary>From now on, every level that starts is played by the autoplayer that suits its rule.</summary>
    public static void RunAI()
    {
        Project.onLevelStart += static () =>
        {
            if (SessionInfo.current is not { rule: { } rule } session)
                return;
            if (AIPlayer.Create(session) is not { } player)
            {
                Log.Info("AI player is not implemented for this kind of levels");
                return;
            }
            rule.StartRoutine(player.Work(session));
        };
        EngineLoop.Current?.Store.DeleteKey(TestLevelAIKey);
    }

    /// <summary>Starts the level of that number at once, without a word from the home screen.</summary>
    public static void TestLevel(int number)
    {
        if (GetDesign(number) is { } design && SessionAssistant.main is { } sessions)
        {
            LevelDesign.selected = design;
            sessions.StartSession(design, false);
        }
        EngineLoop.Current?.Store.DeleteKey(TestLevelKey);
    }
}
