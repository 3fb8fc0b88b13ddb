using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Wendelmoor.Services;

namespace Wendelmoor.Session;

public abstract partial class LevelRule
{
    private const float LoseDelaySeconds = 0.5f;

    /// <summary>Set by the first win; nothing reads it.</summary>
    public const string FirstPassKey = "FirstPass";

    /// <summary>The named sound of a lost level.</summary>
    public string loseSound = "YouLose";

    /// <summary>The win: the next level becomes current with what the win owes beside it, the play is recorded and reported, the level's listeners let go and the winning sequence pays.</summary>
    private IEnumerator YouWin()
    {
        // A ladder level pays through the ladder's own sequence and leaves the main level where it was.
        var ladder = Events.Tindral.InLadder && Exists(Events.TindralWinningPanel.Instance);
        if (ladder)
            Events.TindralWinningPanel.Instance!.RecordWin();
        else
        {
            LevelProgress.Instance?.LevelIncrement();
            WinningPanel.Instance?.RecordWin(session.level);
        }
        if (CurrentUser.main is { } user)
        {
            user.sessionCount++;
            user.UpdateLevelStatistic(session.level, statistic =>
            {
                statistic.bestScore = Math.Max(statistic.bestScore, session.score);
                statistic.totalCount++;
                statistic.successedCount++;
            });
            user.Save();
        }
        QuillonAnalytics.Event("Level Session Complete", session.SessionEventKeys());
        Project.onLevelComplete.Invoke();
        Project.onLevelEnd.Invoke();
        SessionInfo.RemoveSavedSession();
        AudioAssistant.Instance?.PlayYouWin();
        EngineLoop.Current?.Store.SetInt(FirstPassKey, 1);
        yield return null;
        yield return null;
        Project.ClearDelegates();
        if (ladder)
        {
            UIAssistant.main?.ShowPage(Events.TindralWinningPanel.PageName);
            Events.TindralWinningPanel.Instance!.ShowWinningPanel();
        }
        else
        {
            UIAssistant.main?.ShowPage(SessionAssistant.YouWinPage);
            WinningPanel.Instance?.ShowWinningPanel();
        }
        if (session.level <= (LevelProgress.Instance?.maxLevel ?? int.MaxValue))
            S_Firebase.Instance?.LogCompleteLevelSession(Time.Now, session.level, boosterUsed, moveLeft, retryCount);
    }

    private IEnumerator YouLose()
    {
        yield return Wait.Seconds(LoseDelaySeconds);
        S_Firebase.Instance?.LogFailSession(session.level);
        AudioAssistant.PlayOneShot(loseSound);
        UIAssistant.main?.ShowPage(SessionAssistant.YouLosePage);
    }
}
