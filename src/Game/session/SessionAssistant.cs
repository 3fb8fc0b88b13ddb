using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Services;

namespace Wendelmoor.Session;

/// <summary>Carries a level from its start to the board and back: starts sessions, offers the paid retry and the restart after a loss, and leaves a level.</summary>
public sealed partial class SessionAssistant : AssistantBase<SessionAssistant>
{
    public const int RetryPrice = 900;
    public const int RetryMoves = 5;

    public const string LevelListPage = "LevelList";
    public const string LoadingPanel = "Loading";
    public const string FieldPage = "Field";
    public const string YouWinPage = "YouWin";
    public const string YouLosePage = "YouLose";
    public const string BoostersMenuPage = "BoostersMenu";

    /// <summary>The buttons of the in-level boosters on the level screen, and the one armed; its booster's button plays "Shake" while the others fade.</summary>
    public List<Node> currentMBoosters { get; } = [];
    public Node? currentMBooster;

    /// <summary>Points of the board's world: where the pre-level boosters' flights start, below the board, and the moves counter they may fly to.</summary>
    public Node? singleBoosterSpawnPoint, moveCounter;

    /// <summary>The level screen's settings button, hidden until play begins, so a level cannot be quit before its life is spent.</summary>
    public Node? inSessionSettingButton;

    /// <summary>A tutorial is on screen: no booster is armed and no hint starts while it is set.</summary>
    public bool dialogRunning;

    /// <summary>Whether the running level is stored at its save points.</summary>
    public bool save_sessions = true;

    /// <summary>Starts a session of the selected design, or plays on with the given one.</summary>
    public void StartSession(SessionInfo? s, bool retry)
    {
        StopAllRoutines();
        if (s is null)
        {
            if (LevelDesign.selected is not { } design)
            {
                Log.Warning("No level is selected to start.");
                return;
            }
            s = new SessionInfo(design);
        }
        Begin(s, retry);
    }

    public void StartSession(LevelDesign design, bool retry) => Begin(new SessionInfo(design), retry);

    /// <summary>Five more moves help only a level whose moves ran out: after a failed goal or a board that no shuffle saves, the retry would take the coins and lose again at once.</summary>
    public static bool OffersRetry(SessionInfo session) =>
        session.rule is { lostForMoves: true } && CurrentUser.main is { } user && user[ItemID.coin] >= RetryPrice;

    /// <summary>After a loss, five more moves on the same board for 900 coins; a second press finds the moves already added and takes nothing.</summary>
    public void RetryLevel()
    {
        if (CPanel.uiAnimation > 0 || SessionInfo.current is not { rule: not null } session || CurrentUser.main is not { } user)
            return;
        if (!session.rule.lostForMoves)
            return;
        if (user[ItemID.coin] < RetryPrice)
        {
            Store.FieldIapStore.Instance?.OpenFieldStore();
            return;
        }
        user[ItemID.coin] -= RetryPrice;
        user.Save();
        session.AddMove(RetryMoves);
        StartSession(session, true);
    }

    /// <summary>After a loss, the level again from a new board; the loss is counted and a life spent before the new start spends another.</summary>
    public void RestartLevel()
    {
        if (CPanel.uiAnimation > 0)
            return;
        if (Events.Tindral.InLadder)
        {
            AskToLeaveLadder(restart: true);
            return;
        }
        SessionInfo.RemoveSavedSession();
        StartRoutine(Restarting());
    }

    /// <summary>
    /// The win page's way on: the won level is left as its Continue leaves it, and once the city's page has settled
    /// the level after it is selected, which starts it when a life is left.
    /// </summary>
    public void PlayNextLevel()
    {
        if (CPanel.uiAnimation > 0)
            return;
        var next = (LevelDesign.selected?.number ?? 0) + 1;
        Quit();
        StartRoutine(SelectingAfterHome(next));
    }

    static IEnumerator SelectingAfterHome(int levelNumber)
    {
        yield return null;
        while (CPanel.uiAnimation > 0)
            yield return null;
        LevelAssistant.SelectDesign(levelNumber);
    }

    /// <summary>Leaves the level for the city; a level left before its goals were reached counts as escaped, a won one was counted by its win.</summary>
    public void Quit()
    {
        StopAllRoutines();
        Events.Tindral.Instance?.TindralModeoff();
        var session = SessionInfo.current;
        EndLevel();
        SessionInfo.RemoveSavedSession();
        if (session is not null && !session.IsCompleteTarget())
        {
            Count(session, static statistic => statistic.escapedCount++);
            QuillonAnalytics.Event("Level Session Escaped", session.SessionEventKeys());
        }
        GoHome(session);
    }

    /// <summary>A board that could not be built: the player is home again, and no life was spent.</summary>
    public void LeaveUnplayed()
    {
        StopAllRoutines();
        Events.Tindral.Instance?.TindralModeoff();
        var session = SessionInfo.current;
        EndLevel();
        GoHome(session);
    }

    /// <summary>Spends the life of a start; a start that never reached play spends none.</summary>
    public static void SpendLife() => CurrentUser.main?.lifeSystem.BurnLife();

    void Begin(SessionInfo s, bool retry)
    {
        SessionInfo.current = s;
        if (retry)
            s.rule?.StopAllRoutines();
        s.rule?.Run(retry);
    }

    IEnumerator Restarting()
    {
        if (SessionInfo.current is { } session)
        {
            Count(session, static statistic => statistic.failedCount++);
            QuillonAnalytics.Event("Level Session Failed", session.SessionEventKeys());
            Project.onLevelFailed.Invoke();
            Project.onLevelEnd.Invoke();
            session.isPlaying = false;
            Project.onLevelClose.Invoke();
            Project.onLevelEnd.Invoke();
        }
        EndLevel();
        SpendLife();
        yield return null;
        while (CPanel.uiAnimation > 0)
            yield return null;
        yield return null;
        StartSession((SessionInfo?)null, false);
    }

    /// <summary>Removes the board and everything the level left behind, so nothing of it reaches the next one.</summary>
    static void EndLevel()
    {
        // The rule's routines stop first: left to run, they would step once more in this frame on a board that is gone.
        SessionInfo.current?.rule?.StopAllRoutines();
        if (Exists(FieldAssistant.main))
            FieldAssistant.main.RemoveField();
        Project.ClearDelegates();
        Time.Scale = 1f;
    }

    void GoHome(SessionInfo? session)
    {
        if (session is not null)
            session.isPlaying = false;
        StartRoutine(ShowingHome());
    }

    /// <summary>The city's page waits for a panel that is still moving, since pages do not change under a moving panel.</summary>
    static IEnumerator ShowingHome()
    {
        while (CPanel.uiAnimation > 0)
            yield return null;
        UIAssistant.main?.ShowPage(LevelListPage);
        GameStateController.Instance?.ActiveCityState();
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
    }

    /// <summary>One more finished play of the player and of the level, with what else the ending changes; the profile is stored.</summary>
    static void Count(SessionInfo session, Action<User.LevelStatistic> change)
    {
        if (CurrentUser.main is not { } user)
            return;
        user.sessionCount++;
        user.UpdateLevelStatistic(session.level, statistic =>
        {
            statistic.totalCount++;
            change(statistic);
        });
        user.Save();
    }

    /// <summary>Pages tagged with it play the running level's own music instead of the town's sounds.</summary>
    public const string SoundtrackTag = "SOUNDTRACK";

    /// <summary>The loudness of a level's music.</summary>
    const float MusicVolume = 0.8f;

    protected override void OnCreated()
    {
        UIAssistant.onShowPage += PlayLevelMusic;
        AddDebugCommands();
    }

    protected override void OnDestroyed()
    {
        UIAssistant.onShowPage = (UIAssistant.onShowPage - PlayLevelMusic) ?? (static _ => { });
        ILiveContent.KillEverything();
    }

    static void PlayLevelMusic(UIAssistant.Page page)
    {
        if (!page.HasTag(SoundtrackTag) || SessionInfo.current?.rule is not { } rule || !Exists(AudioAssistant.main))
            return;
        AudioAssistant.main.ChangeCityBackgroundVolume(0f);
        AudioAssistant.main.PlayMusic(rule.soundTrack, MusicVolume);
    }
}
