using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals.Boosters;
using Wendelmoor.Screens;

namespace Wendelmoor.Session;

public abstract partial class LevelRule
{
    /// <summary>How long the board must stay still before the next mode may look at it.</summary>
    private const float SettleSeconds = 0.1f;

    private IEnumerator PreSessionModes(PlayingMode current) => current switch
    {
        PlayingMode.Wait => Waiting(),
        PlayingMode.Matching => StartMatching(),
        PlayingMode.Reaction => Reactions(),
        PlayingMode.Shuffle => Shuffling(),
        PlayingMode.TargetChecking => TargetChecking(),
        PlayingMode.ResourceChecking => ResourceChecking(),
        PlayingMode.Bonus => Bonus(),
        PlayingMode.YouWin => YouWin(),
        PlayingMode.YouLose => YouLose(),
        PlayingMode.Booster => Booster(),
        _ => Nothing(),
    };

    private IEnumerator PostSessionModes(PlayingMode current) => current switch
    {
        PlayingMode.Wait => WaitForMove(),
        PlayingMode.Matching => SettleMatching(),
        PlayingMode.Gravity => SettleGravity(),
        PlayingMode.TargetChecking => TargetReached(),
        _ => Nothing(),
    };

    private static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>
    /// A chip that can still fall, or a content still going, sends the board back to the falling, and a board without a
    /// move to the shuffle; otherwise the wait for a move begins.
    /// </summary>
    /// <remarks>
    /// A line blast goes on hitting cells after its bomb has gone, so the modes can reach here while chips are still
    /// going: the holes they leave must fill, and the move they may take with them must not be waited for.
    /// </remarks>
    private IEnumerator Waiting()
    {
        if (ChipsCanFall(session) || GetAll<ISlotContent>().Exists(static content => content.destroying))
        {
            yield return PlayingMode.Gravity;
            yield break;
        }
        if (!IsThereAnyMoves() && !session.IsCompleteTarget())
        {
            yield return PlayingMode.Shuffle;
            yield break;
        }
        reactors.Clear();
        reactors.AddRange(Reactor.GenerateRectionList(this, Chips.ReactionType.Match));
        Project.onStartWaitingNextMove.Invoke();
    }

    /// <remarks>
    /// The praise for a long cascade is paid as the wait begins, after the goals were last tested, and its points may
    /// complete them: the level is then won there and then rather than after a move the player no longer needs.
    /// </remarks>
    private IEnumerator WaitForMove()
    {
        if (!targetIsReached && session.IsCompleteTarget())
        {
            yield return PlayingMode.TargetChecking;
            yield break;
        }
        while (GetMode() == PlayingMode.Wait)
        {
            if (session.mBooster is not null)
            {
                yield return PlayingMode.Booster;
                yield break;
            }
            if (matchDateMemory != matchDate)
            {
                yield return PlayingMode.Gravity;
                yield break;
            }
            yield return null;
        }
        yield return GetMode();
    }

    private IEnumerator StartMatching()
    {
        startMatchingDate = matchDate;
        yield break;
    }

    /// <summary>Waits until nothing has been destroying for a moment; anything destroyed means chips must fall first.</summary>
    private IEnumerator SettleMatching()
    {
        var locked = false;
        float? stillSince = null;
        while (true)
        {
            var lockers = ISlotContent.gravityLockers;
            if (lockers.Count > 0)
            {
                lockers.RemoveAll(content => !Exists(content));
                locked |= lockers.Count > 0;
                stillSince = null;
            }
            if (lockers.Count == 0)
            {
                stillSince ??= Time.Seconds;
                if (Time.Seconds - stillSince > SettleSeconds)
                    break;
            }
            yield return null;
        }
        yield return locked || startMatchingDate != matchDate ? PlayingMode.Gravity : PlayingMode.Reaction;
    }

    /// <summary>Waits until every generator's slot is filled and no chip falls, then matches again, or wins after the bonus.</summary>
    private IEnumerator SettleGravity()
    {
        yield return null;
        yield return new WaitWithDelay(() => !ChipGenerator.AnyEmpty() && !ChipsFalling(), SettleSeconds);
        matchDateMemory = matchDate;
        yield return isEnd ? PlayingMode.YouWin : PlayingMode.Matching;
    }

    private IEnumerator Shuffling()
    {
        if (!IsThereAnyMoves() && !session.IsCompleteTarget())
        {
            if (!Shuffle(false))
            {
                yield return PlayingMode.YouLose;
                yield break;
            }
            // The dealt chips travel to their new slots, and a travelling chip lines up with nothing: looking for a move
            // before they land would find none and deal again, or lose.
            yield return new WaitWithDelay(() => !ChipsFalling(), SettleSeconds);
        }
        session.Save(false);
        yield return PlayingMode.TargetChecking;
    }

    private IEnumerator TargetChecking()
    {
        if (session.IsFaildedTarget())
        {
            yield return PlayingMode.YouLose;
            yield break;
        }
        if (session.IsCompleteTarget())
        {
            Project.onAllTargetsIsReached.Invoke();
            session.Save(true);
            yield break;
        }
        yield return session.DeepIndexUpdate(false) ? PlayingMode.Matching : PlayingMode.ResourceChecking;
    }

    private IEnumerator TargetReached()
    {
        if (!targetIsReached && session.IsCompleteTarget())
            targetIsReached = true;
        yield return PlayingMode.Bonus;
    }

    private IEnumerator ResourceChecking()
    {
        lostForMoves = session.OutOfLimit();
        yield return lostForMoves ? PlayingMode.YouLose : PlayingMode.Wait;
    }

    /// <summary>Runs the armed booster; a level that waited for it opens its tutorial afterwards.</summary>
    private IEnumerator Booster()
    {
        if (session.mBooster is { } booster && BoosterAssistant.main is { } runner && Exists(runner))
        {
            yield return runner.Run(booster);
            if (!dialogueStarted)
            {
                dialogueStarted = true;
                Project.onLevelDialogueReady.Invoke();
            }
            boosterUsed++;
        }
        session.mBooster = null;
        yield return PlayingMode.Matching;
    }

    /// <summary>
    /// The level is complete: the moves left are noted for the winning sequence and the level's completion bonus, when it
    /// has one with something to do, runs one pass before the board settles and the level is won.
    /// </summary>
    private IEnumerator Bonus()
    {
        isEnd = true;
        moveLeft = session.GetMovesCount();
        WinningPanel.Instance?.SetMoveBonus(moveLeft);
        Events.TindralWinningPanel.Instance?.SetMoveBonus(moveLeft);
        session.Save(false);
        if (GetBonus() is not { } spending || spending.IsComplete())
        {
            yield return PlayingMode.YouWin;
            yield break;
        }
        yield return spending.Logic();
        yield return PlayingMode.Gravity;
    }
}
