/*
 * Runs the ladder's win page as a chain of coroutines. RecordWin stores the debt while the ladder
 * still holds its progress from before the win. ShowStep then fills the page, GetCoinStep hands
 * over the coins, TindralStep climbs one step, and OpenRewardStep runs only if that step reached a
 * present. A step ends by offering the next one to the continue button, and HideWinningPanel
 * closes the chain. Progress and debt live in Tindral, and the panel keeps only the two old values
 * it needs to tell whether a present was reached.
 */
using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Events;

/// <summary>The ladder's own winning sequence: the win's coins, the step's tick on the cat's tree, and the present a step brings, then home.</summary>
/// <remarks>What the win owes is stored with it (<see cref="TimedEvent.RecordWin"/>); each step pays its share in the frame it shows it.</remarks>
public sealed class TindralWinningPanel : WinningSequence
{
    public const string PageName = "TindralWin";
    public const string ClappingState = "Clapping", HoorayState = "Hooray";

    public static TindralWinningPanel? Instance => Sole<TindralWinningPanel>.Instance;

    public Node? treeObj;
    public Image? catOnTreeImage;
    public string[] catOnTreeSprites = [];
    public Node[] questCompleteTickObj = [];
    public ClipPlayer?[] questCompleteTickAnim = [];
    public Node[] levelLabel = [];
    public PresentBox presents = null!;

    /// <summary>The presenting character, who claps and cheers.</summary>
    public ClipPlayer? oliveAnim;

    /// <summary>
    /// The climb as it stood before this win pays out. ShowStep must set both before PayStep and
    /// PayPresent move the ladder's own counters.
    /// </summary>
    public int oldProgress, oldPresentIndex;

    protected override void OnCreated()
    {
        Sole<TindralWinningPanel>.Claim(this);
    }

    protected override void OnDestroyed()
    {
        Sole<TindralWinningPanel>.Release(this);
    }

    /// <summary>
    /// The coroutine steps need a living ladder. RecordWin, RestartTindral and HideWinningPanel ask
    /// Tindral.Instance themselves and tolerate none.
    /// </summary>
    static Tindral Ladder => Tindral.Instance!;

    /// <summary>Stores what the won ladder level owes, in the frame of the win.</summary>
    public void RecordWin() => Tindral.Instance?.RecordWin(moveBonus + winningCoinAmount);

    public void DoGetCoinStep() => BeginStep("Do Get Coin", GetCoinStep());

    public void DoTindralStep() => BeginStep("Do Tindral", TindralStep());

    public void DoOpenRewardStep() => BeginStep("Open Reward", OpenRewardStep());

    /// <summary>Restarts the ladder's level, as the ladder's button does.</summary>
    public void RestartTindral() => Tindral.Instance?.TindralButtonOnClick();

    void Cheer(string state)
    {
        oliveAnim?.Play(state);
        AudioAssistant.Instance?.PlayCheerClip();
    }

    protected override IEnumerator ShowStep()
    {
        var ladder = Ladder;
        continueButton?.Node.SetActive(false);
        continueTextObj?.SetActive(false);
        levelCompleteStrip?.SetActive(false);
        presents.Hide();
        Tindral.ShowClimb(questCompleteTickObj, questCompleteTickAnim, levelLabel, ladder.currentProgress);
        // This array is separate from the ladder's button pictures and may be shorter; the image
        // then keeps the picture it had.
        if (catOnTreeImage is not null && ladder.catIndex < catOnTreeSprites.Length)
            catOnTreeImage.Picture = catOnTreeSprites[ladder.catIndex];
        treeObj?.SetActive(true);
        winningPanelObj?.SetActive(true);
        backgroundAnim?.Play(AppearState);
        FieldCoinBar.Instance?.ShowFieldCoinBar();
        Cheer(ClappingState);
        levelCompleteCoinText?.Text = "0";
        oldProgress = ladder.currentProgress;
        oldPresentIndex = ladder.presentIndex;
        yield return Wait.Seconds(1f);
        yield return CountUpCoins(ladder.StepTitle, 0.5f, withSound: false);
        OfferNext(DoGetCoinStep);
    }

    IEnumerator GetCoinStep()
    {
        yield return PayCoinsToBar(Ladder.PayCoins);
        OfferNext(DoTindralStep);
    }

    IEnumerator TindralStep()
    {
        var ladder = Ladder;
        // Raises currentProgress only if the stored debt still holds the step. With nothing owed,
        // progress equals oldProgress and the present branch below is not taken.
        ladder.PayStep();
        var won = ladder.currentProgress - 1;
        if (won >= 0 && won < levelLabel.Length)
            levelLabel[won].SetActive(true);
        Tindral.Appear(questCompleteTickObj, questCompleteTickAnim, won);
        Cheer(ClappingState);
        yield return Wait.Seconds(1f);
        // Going from 5 to 6 with one present opened, two present steps (2 and 6) are reached; 1 is
        // below 2 and 6 was just crossed, so present 1, the medium one, appears.
        if (ladder.IsGettingReward(oldProgress, ladder.currentProgress, oldPresentIndex))
        {
            yield return Wait.Seconds(0.5f);
            if (levelCompleteStrip is not null)
                yield return HideStrip(levelCompleteStrip, levelCompleteStripAnim);
            yield return Wait.Seconds(0.75f);
            Cheer(ClappingState);
            AudioAssistant.Instance?.PlayLevelBonusClip();
            presents.Appear(ladder.GetTickIndex() - 1);
            yield return Wait.Seconds(1f);
            Cheer(HoorayState);
            OfferNext(DoOpenRewardStep, PresentBox.OpenText);
            yield break;
        }
        yield return Wait.Seconds(1f);
        Cheer(HoorayState);
        OfferNext(HideWinningPanel);
    }

    IEnumerator OpenRewardStep()
    {
        // Progress has not moved since TindralStep, so this is the box already on screen and the
        // same index RecordWin stored.
        var p = Ladder.GetTickIndex() - 1;
        oliveAnim?.Play(HoorayState);
        AudioAssistant.Instance?.PlayRewardOpenClip();
        yield return presents.Open(this, p);
        // Paid only after Open's 2.25 seconds; a game closed before this keeps the present in the
        // stored debt for its next start.
        Ladder.PayPresent();
        Cheer(ClappingState);
        // Flies 2, 5 or 8 pictures for presents 0, 1 and 2, whatever amounts were granted.
        presents.Fly(p, 3 * (p + 1) - 1);
        yield return Wait.Seconds(1.5f);
        continueText?.Text = TapToContinue;
        yield return Wait.Seconds(0.25f);
        OfferNext(HideWinningPanel);
    }

    /// <summary>Closes the panel and leaves the level; what the win still owed is paid first.</summary>
    public void HideWinningPanel()
    {
        Log.Info("Hide Winning Panel");
        AudioAssistant.Instance?.PlayClickClip();
        continueButton?.Click.RemoveAllListeners();
        // After a full run the debt is already gone and this changes nothing.
        Tindral.Instance?.SettleOwed();
        SessionAssistant.main?.Quit();
        FieldCoinBar.Instance?.HideFieldCoinBar();
        winningPanelObj?.SetActive(false);
        continueText?.Text = "";
        continueTextObj?.SetActive(false);
        backgroundAnim?.Play(DefaultState);
        moveBonusDone = false;
        presents.Hide();
        if (Exists(FieldAssistant.main))
            FieldAssistant.main.RemoveField();
        // Leaves a flag so that the ladder's next ShowAnimation plays the tick of the step just
        // won.
        Tindral.Instance?.ShowWin();
    }
}
