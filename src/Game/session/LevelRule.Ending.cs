using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Services;

namespace Wendelmoor.Session;

public abstract partial class LevelRule
{
    private const float LoseDelaySeconds = 0.5f;

    /// <summary>The named sound of a lost level.</summary>
    public string loseSound = "LevelFailed";

    /// <summary>The win: the level is reported and ended, and its listeners let go.</summary>
    private IEnumerator YouWin()
    {
        SessionAssistant.main?.CountWin(session);
        QuillonAnalytics.Event("Level Session Complete", session.SessionEventKeys());
        Project.onLevelComplete.Invoke();
        Project.onLevelEnd.Invoke();
        AudioAssistant.Instance?.PlayYouWin();
        yield return null;
        yield return null;
        Project.ClearDelegates();
        UIAssistant.main?.ShowPage(SessionAssistant.YouWinPage);
    }

    private IEnumerator YouLose()
    {
        yield return Wait.Seconds(LoseDelaySeconds);
        AudioAssistant.PlayOneShot(loseSound);
        UIAssistant.main?.ShowPage(SessionAssistant.YouLosePage);
    }
}
