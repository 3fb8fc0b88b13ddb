/*
 * Carries a level from building its board to its win or loss. The opening routine readies board,
 * camera, booster menu and dialogue in that order, then hands over to a loop that steps one mode's
 * pipeline at a time. A pipeline chains the shared pre stage, the rule's own stage and the shared
 * post stage, and a stage moves the session on by yielding a PlayingMode. The mode and flags set
 * here are read by those stages, so they must be in place before the loop starts.
 */
using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals.Boosters;
using Wendelmoor.Screens;

namespace Wendelmoor.Session;

public abstract partial class LevelRule
{
    private const float FieldShowSeconds = 1.5f;
    /// <summary>The pause that lets a level's opening dialogue appear before play begins.</summary>
    private const float DialogueSeconds = 1f;

    /// <summary>The pause that lets the booster menu leave before play begins.</summary>
    private const float MenuLeaveSeconds = 0.2f;

    /// <summary>Slot spacings a second at which the board camera glides to the board.</summary>
    private const float CameraSpeed = 20f;

    /// <summary>The session: the board is built and readied, play begins, and then each mode runs until one names the next.</summary>
    private IEnumerator _Session(bool retry)
    {
        dialogueStarted = false;
        lostForMoves = false;
        SessionAssistant.main?.inSessionSettingButton?.SetActive(false);
        // A retry keeps the reactions, the match counters and the board as they stood; the count
        // goes into the report of a win.
        if (retry)
            retryCount++;
        else
        {
            ForgetLastLevel();
            PrepareReactions();
            SessionAssistant.main?.currentMBoosters.Clear();
        }
        SessionAssistant.ShowBoard();

        if (!retry)
        {
            if (FieldAssistant.main is not { } field || !Exists(field))
            {
                Log.Error("There is no board to play the level on.");
                yield break;
            }
            yield return field.StartRoutine(field.CreateField());
            // Leaving here comes before a life is spent or the session is saved.
            if (field.failure is not null)
            {
                SessionAssistant.main?.LeaveUnplayed();
                yield break;
            }
        }

        // A retry passes through here too. The chips jump to their slots, as nothing here waits
        // for them to land.
        if (!IsThereAnyMoves())
            Shuffle(true);
        FieldBackground.Instance?.RefreshBackground();
        SessionAssistant.main?.SetLevelTitleText();
        UIAssistant.main?.ShowPage(SessionAssistant.FieldPage);
        yield return Wait.Seconds(FieldShowSeconds);
        session.DeepIndexUpdate(true);
        var camera = GameCamera.main is { } eye && Exists(eye) ? eye : null;
        if (session.design.deep)
            camera?.SetPreviewDeepLevelStarting();
        else
            camera?.ShowField(CameraSpeed);
        yield return SessionAssistant.HideLoading();
        // A deep level's preview starts only once the camera is still; without a camera both are
        // skipped.
        while (camera is { animate: true })
            yield return null;
        if (camera is not null && session.design.deep)
        {
            if (retry)
                camera.PreviewDeepLevelInstant();
            else
                yield return camera.PreviewDeepLevel();
        }

        // Play opens with a settling, which brings matchDateMemory level with matchDate before the
        // first wait. isEnd must be false by then, or that settling would end in YouWin.
        mode = PlayingMode.Gravity;
        isEnd = false;
        if (!retry && !session.boosterSelected)
        {
            if (session.settings.sBoostersEnable && Exists(BoosterMenu.main))
            {
                AudioAssistant.Instance?.PlayMenuOpen();
                UIAssistant.main?.ShowPage(SessionAssistant.BoostersMenuPage);
                BoosterMenu.main?.EnableClose(true);
                // Holds the session until the flag is set from outside this routine.
                while (!session.boosterSelected)
                    yield return null;
                AudioAssistant.Instance?.PlayClickClip();
                yield return Wait.Seconds(MenuLeaveSeconds);
            }
            else
                session.boosterSelected = true;
        }

        BoosterMenu.main?.EnableClose(false);
        Project.onLevelCreate.Invoke();
        var dialogue = false;
        // With a multiple-use booster armed the dialogue is held back, and the Booster mode raises
        // it after the booster has run. The flag keeps it from being raised twice.
        if (session.mBooster is not IMultipleUseBooster && !dialogueStarted)
        {
            Project.onLevelDialogueReady.Invoke();
            dialogueStarted = dialogue = true;
        }
        UIAssistant.main?.ShowPage(SessionAssistant.FieldPage);
        yield return null;
        Project.onLevelStart.Invoke();
        yield return null;
        if (dialogue)
            yield return Wait.Seconds(DialogueSeconds);

        session.isPlaying = true;
        SessionAssistant.main?.inSessionSettingButton?.SetActive(true);
        Services.S_Firebase.Instance?.StartLogSession();
        SessionAssistant.SpendLife();
        session.Save(true);
        yield return Drive();
    }

    /// <summary>Steps the pipeline of the present mode once a frame; the first mode it yields replaces it on the next frame.</summary>
    private IEnumerator Drive()
    {
        var pipeline = new RoutineStepper(SessionPipeline(mode));
        try
        {
            while (true)
            {
                var running = pipeline.Step();
                // A yielded mode drops the rest of the pipeline: when Waiting yields Gravity,
                // WaitForMove never runs. A pre stage that yields no mode lets the later stages
                // decide, as TargetChecking does on a completed goal, leaving TargetReached to
                // yield Bonus.
                if (pipeline.Current is PlayingMode next and not PlayingMode.NA)
                {
                    pipeline.Dispose();
                    yield return null;
                    mode = next;
                    Project.onPlayingModeChanged.Invoke(mode);
                    pipeline = new RoutineStepper(SessionPipeline(mode));
                    continue;
                }
                // YouWin and YouLose name no next mode, so their pipelines run out and end the
                // session here.
                if (!running)
                {
                    mode = PlayingMode.NA;
                    yield break;
                }
                yield return null;
            }
        }
        finally
        {
            pipeline.Dispose();
        }
    }

    private IEnumerator SessionPipeline(PlayingMode current)
    {
        yield return PreSessionModes(current);
        yield return SessionModes(current);
        yield return PostSessionModes(current);
    }

    /// <summary>The rule's own part of a mode, between the shared pre and post stages.</summary>
    protected virtual IEnumerator SessionModes(PlayingMode current)
    {
        yield break;
    }

    /// <summary>A new level starts with nothing left of the one before.</summary>
    protected virtual void ForgetLastLevel()
    {
        // Matches no real count, since matchDate starts at 0 and counts up. A targetIsReached left
        // true would stop WaitForMove from noticing a completed goal.
        matchDateMemory = -1;
        targetIsReached = false;
    }
}
