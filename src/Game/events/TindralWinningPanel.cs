using System.Collections;
using System.Globalization;
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Events;

/// <summary>The ladder's own winning sequence: the win's coins, the step's tick on the cat's tree, and the present a step brings, then home.</summary>
/// <remarks>What the win owes is stored with it (<see cref="TimedEvent.RecordWin"/>); each step pays its share in the frame it shows it.</remarks>
public sealed class TindralWinningPanel : Component
{
    public const string PageName = "TindralWin";
    public const string ClappingState = "Clapping", HoorayState = "Hooray";

    const int CoinIcons = 20;
    static readonly Vector2 CoinIconSize = new(130f);

    static TindralWinningPanel() => Vantrel.GameCore.BootResets.Register(static () => Instance = null);

    public static TindralWinningPanel? Instance { get; private set; }

    /// <summary>The coins of every won ladder level before the moves left are added.</summary>
    public int winningCoinAmount = 40;

    public Node? winningPanelObj;
    public ClipPlayer? backgroundAnim;
    public Node? levelCompleteStrip;
    public Label? levelCompleteText;
    public ClipPlayer? levelCompleteStripAnim;
    public Label? levelCompleteCoinText;
    public ClipPlayer? levelCompleteCoinTextAnim;
    public Button? continueButton;
    public Node? continueTextObj;
    public Label? continueText;
    public Node? treeObj;
    public Image? catOnTreeImage;
    public string[] catOnTreeSprites = [];
    public Node[] questCompleteTickObj = [];
    public ClipPlayer?[] questCompleteTickAnim = [];
    public Node[] levelLabel = [];
    public PresentBox presents = null!;
    public ParticleSystem? starbust, coinBurst;

    /// <summary>The presenting character, who claps and cheers.</summary>
    public ClipPlayer? oliveAnim;
    public string coinSprite = "";

    public int moveBonus;
    public bool moveBonusDone;
    public int oldProgress, oldPresentIndex, totalReward;

    protected override void OnCreated()
    {
        if (!Exists(Instance))
            Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    static Tindral Ladder => Tindral.Instance!;

    /// <summary>Takes the moves left once a showing; the rule reports again after its bonus has spent some.</summary>
    public void SetMoveBonus(int _moveBonus)
    {
        if (moveBonusDone)
            return;
        moveBonusDone = true;
        moveBonus = _moveBonus;
    }

    public void SetCoinBurst(bool active)
    {
        if (active)
            coinBurst?.Play();
        else
            coinBurst?.Stop();
    }

    /// <summary>Stores what the won ladder level owes, in the frame of the win.</summary>
    public void RecordWin() => Tindral.Instance?.RecordWin(moveBonus + winningCoinAmount);

    public void ShowWinningPanel()
    {
        Log.Info("Show Winning Panel");
        continueButton?.Click.RemoveAllListeners();
        StartRoutine(ShowStep());
    }

    public void DoGetCoinStep() => BeginStep("Do Get Coin", GetCoinStep());

    public void DoTindralStep() => BeginStep("Do Tindral", TindralStep());

    public void DoOpenRewardStep() => BeginStep("Open Reward", OpenRewardStep());

    /// <summary>Restarts the ladder's level, as the ladder's button does.</summary>
    public void RestartTindral() => Tindral.Instance?.TindralButtonOnClick();

    void BeginStep(string line, IEnumerator step)
    {
        Log.Info(line);
        AudioAssistant.Instance?.PlayClickClip();
        continueButton?.Click.RemoveAllListeners();
        continueButton?.Node.SetActive(false);
        continueTextObj?.SetActive(false);
        StartRoutine(step);
    }

    void Offer(string text, Action next)
    {
        continueText?.Text = text;
        continueTextObj?.SetActive(true);
        continueButton?.Node.SetActive(true);
        continueButton?.Click.RemoveAllListeners();
        continueButton?.Click.AddListener(next);
    }

    void Cheer(string state)
    {
        oliveAnim?.Play(state);
        AudioAssistant.Instance?.PlayCheerClip();
    }

    IEnumerator ShowStep()
    {
        var ladder = Ladder;
        continueButton?.Node.SetActive(false);
        continueTextObj?.SetActive(false);
        levelCompleteStrip?.SetActive(false);
        presents.Hide();
        Tindral.ShowClimb(questCompleteTickObj, questCompleteTickAnim, levelLabel, ladder.currentProgress);
        if (catOnTreeImage is not null && ladder.catIndex < catOnTreeSprites.Length)
            catOnTreeImage.Picture = catOnTreeSprites[ladder.catIndex];
        treeObj?.SetActive(true);
        winningPanelObj?.SetActive(true);
        backgroundAnim?.Play(WinningPanel.AppearState);
        FieldCoinBar.Instance?.ShowFieldCoinBar();
        Cheer(ClappingState);
        levelCompleteCoinText?.Text = "0";
        oldProgress = ladder.currentProgress;
        oldPresentIndex = ladder.presentIndex;
        levelCompleteText?.Text = "Tindral Level " + (ladder.currentProgress + 1).ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(1f);

        levelCompleteStrip?.SetActive(true);
        levelCompleteStripAnim?.Play(WinningPanel.AppearState);
        yield return Wait.Seconds(0.5f);

        totalReward = moveBonus + winningCoinAmount;
        if (levelCompleteCoinText is not null)
            yield return WinningPanel.LerpCoinAmount(levelCompleteCoinText, 0, totalReward, 0.5f);
        levelCompleteCoinTextAnim?.Play(WinningPanel.WobbleState);
        levelCompleteCoinText?.Text = totalReward.ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(0.5f);
        Offer(WinningPanel.TapToContinue, DoGetCoinStep);
    }

    IEnumerator GetCoinStep()
    {
        if (AudioAssistant.Instance is { } audio)
            StartRoutine(audio.PlayCoinCountingShot(1f, 0.1f));
        if (levelCompleteCoinText is not null)
        {
            if (FieldCoinBar.Instance is { } bar && FieldFlyingObjectPool.Instance is { } pool)
                bar.Receive(pool, levelCompleteCoinText.Node.Position, CoinIcons, CoinIconSize, coinSprite, spin: false);
            StartRoutine(WinningPanel.LerpCoinAmount(levelCompleteCoinText, totalReward, 0, 1f));
        }
        yield return Wait.Seconds(1f);
        Ladder.PayCoins();
        yield return Wait.Seconds(1f);
        Offer(WinningPanel.TapToContinue, DoTindralStep);
    }

    IEnumerator TindralStep()
    {
        var ladder = Ladder;
        ladder.PayStep();
        var won = ladder.currentProgress - 1;
        if (won >= 0 && won < levelLabel.Length)
            levelLabel[won].SetActive(true);
        Tindral.Appear(questCompleteTickObj, questCompleteTickAnim, won);
        Cheer(ClappingState);
        yield return Wait.Seconds(1f);
        if (ladder.IsGettingReward(oldProgress, ladder.currentProgress, oldPresentIndex))
        {
            yield return Wait.Seconds(0.5f);
            if (levelCompleteStrip is not null)
            {
                levelCompleteStripAnim?.Play(WinningPanel.HideState);
                StartRoutine(WinningPanel.DelayDeactive(levelCompleteStrip, 0.5f, WinningPanel.AppearState, levelCompleteStripAnim));
            }
            yield return Wait.Seconds(0.75f);
            Cheer(ClappingState);
            AudioAssistant.Instance?.PlayLevelBonusClip();
            presents.Appear(ladder.GetTickIndex() - 1);
            yield return Wait.Seconds(1f);
            Cheer(HoorayState);
            Offer(PresentBox.OpenText, DoOpenRewardStep);
            yield break;
        }
        yield return Wait.Seconds(1f);
        Cheer(HoorayState);
        Offer(WinningPanel.TapToContinue, HideWinningPanel);
    }

    IEnumerator OpenRewardStep()
    {
        var p = Ladder.GetTickIndex() - 1;
        oliveAnim?.Play(HoorayState);
        AudioAssistant.Instance?.PlayRewardOpenClip();
        yield return presents.Open(this, p);
        Ladder.PayPresent();
        Cheer(ClappingState);
        presents.Fly(p, 3 * (p + 1) - 1);
        yield return Wait.Seconds(1.5f);
        continueText?.Text = WinningPanel.TapToContinue;
        yield return Wait.Seconds(0.25f);
        Offer(WinningPanel.TapToContinue, HideWinningPanel);
    }

    /// <summary>Closes the panel and leaves the level; what the win still owed is paid first.</summary>
    public void HideWinningPanel()
    {
        Log.Info("Hide Winning Panel");
        AudioAssistant.Instance?.PlayClickClip();
        continueButton?.Click.RemoveAllListeners();
        Tindral.Instance?.SettleOwed();
        SessionAssistant.main?.Quit();
        FieldCoinBar.Instance?.HideFieldCoinBar();
        winningPanelObj?.SetActive(false);
        continueText?.Text = "";
        continueTextObj?.SetActive(false);
        backgroundAnim?.Play(WinningPanel.DefaultState);
        moveBonusDone = false;
        presents.Hide();
        if (Exists(FieldAssistant.main))
            FieldAssistant.main.RemoveField();
        Tindral.Instance?.ShowWin();
    }
}
