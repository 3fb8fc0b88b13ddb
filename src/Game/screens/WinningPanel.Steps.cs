using System.Collections;
using System.Globalization;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

public sealed partial class WinningPanel
{
    const float StripSeconds = 0.5f;

    public void ShowWinningPanel()
    {
        Log.Info("Show Winning Panel");
        continueButton?.Click.RemoveAllListeners();
        StartRoutine(ShowStep());
    }

    public void DoGetCoinStep() => BeginStep("Do Get Coin", GetCoinStep());

    public void DoLevelBonusStep() => BeginStep("Do Level Bonus", LevelBonusStep());

    public void DoCongratStep() => BeginStep("Do Congrat", CongratStep());

    public void DoBankVaultStep() => BeginStep("Do Bank Vault", BankVaultStep());

    /// <summary>Closes the panel and ends the session; what was not yet paid is paid first.</summary>
    public void HideWinningPanel() => Close(nextLevel: false);

    /// <summary>Closes the panel as its last step does, and goes on to the level after the won one.</summary>
    public void PlayNextLevel() => Close(nextLevel: true);

    void Close(bool nextLevel)
    {
        nextLevelButton?.SetActive(false);
        paintingStep?.Hide();
        Events.CatPainting.Instance?.SettleOwed();
        HideLevelBonus();
        bankVaultStrip?.Hide();
        Log.Info("Hide Winning Panel");
        AudioAssistant.Instance?.PlayClickClip();
        continueButton?.Click.RemoveAllListeners();
        PayCoins();
        PayRewards();
        PayStar();
        if (nextLevel)
            SessionAssistant.main?.PlayNextLevel();
        else
            SessionAssistant.main?.Quit();
        FieldCoinBar.Instance?.HideFieldCoinBar();
        if (starBarShown)
            FieldStarBar.Instance?.HideFieldStarBar();
        starBarShown = false;
        continueText?.Text = "";
        continueTextObj?.SetActive(false);
        backgroundAnim?.Play(DefaultState);
        moveBonusDone = false;
        winningHolder?.SetActive(false);
        if (Exists(FieldAssistant.main))
            FieldAssistant.main.RemoveField();
        CurrentUser.main?.Save();
        ItemCounter.RefreshAll();
    }

    /// <summary>The frame every step shares: the button goes away while the step plays, so no tap can fall into it.</summary>
    void BeginStep(string line, IEnumerator step)
    {
        Log.Info(line);
        AudioAssistant.Instance?.PlayClickClip();
        continueButton?.Click.RemoveAllListeners();
        continueTextObj?.SetActive(false);
        continueButton?.Node.SetActive(false);
        nextLevelButton?.SetActive(false);
        StartRoutine(step);
    }

    /// <summary>Ends a step: the button comes back, leading to the next step only.</summary>
    void OfferNext(Action next, string text = TapToContinue)
    {
        continueText?.Text = text;
        continueTextObj?.SetActive(true);
        continueButton?.Node.SetActive(true);
        continueButton?.Click.RemoveAllListeners();
        continueButton?.Click.AddListener(next);
    }

    IEnumerator ShowStep()
    {
        var level = SessionInfo.current?.level ?? 0;
        needDoLevelBonus = DB_LevelReward.Instance?.HasRecord(level) ?? false;
        needDoPainting = paintingStep is not null && Events.CatPainting.Instance?.Owed is { step: true };
        needDoBankVault = bankVaultStrip is not null && Wendelmoor.Store.BankVaultWinStrip.Offered;
        paintingStep?.Hide();
        bankVaultStrip?.Hide();
        continueButton?.Node.SetActive(false);
        nextLevelButton?.SetActive(false);
        levelCompleteStrip?.SetActive(false);
        HideLevelBonus();
        winningHolder?.SetActive(false);
        winningPanelObj?.SetActive(true);
        backgroundAnim?.Play(AppearState);
        FieldCoinBar.Instance?.ShowFieldCoinBar();
        AudioAssistant.Instance?.PlayCheerClip();
        levelCompleteCoinText?.Text = "0";
        yield return Wait.Seconds(1f);

        levelCompleteText?.Text = "Level " + level.ToString(CultureInfo.InvariantCulture);
        levelCompleteStrip?.SetActive(true);
        levelCompleteStripAnim?.Play(AppearState);
        yield return Wait.Seconds(StripSeconds);

        totalReward = moveBonus + winningCoinAmount;
        CoinCounting();
        if (levelCompleteCoinText is not null)
            yield return LerpCoinAmount(levelCompleteCoinText, 0, totalReward, 1f);
        levelCompleteCoinTextAnim?.Play(WobbleState);
        levelCompleteCoinText?.Text = totalReward.ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(0.5f);
        OfferNext(DoGetCoinStep);
    }

    IEnumerator GetCoinStep()
    {
        CoinCounting();
        if (levelCompleteCoinText is not null)
            StartRoutine(LerpCoinAmount(levelCompleteCoinText, totalReward, 0, 1f));
        yield return Wait.Seconds(1f);
        PayCoins();
        if (levelCompleteCoinText is not null)
            FlyToCoinBar(levelCompleteCoinText.Node, CoinIcons, CoinIconSize, coinSprite);
        yield return Wait.Seconds(1f);
        OfferNext(needDoPainting ? DoPaintingStep : AfterPainting);
    }

    public void DoPaintingStep() => BeginStep("Do Painting", PaintingStepRoutine());

    public void DoOpenPresentStep() => BeginStep("Open Present", OpenPresentRoutine());

    /// <summary>The steps after the painting's: the vault's while the vault is offered, then the level's rewards or the star.</summary>
    void AfterPainting()
    {
        if (needDoBankVault)
            DoBankVaultStep();
        else
            AfterVault();
    }

    void AfterVault()
    {
        if (needDoLevelBonus)
            DoLevelBonusStep();
        else
            DoCongratStep();
    }

    /// <summary>The win's share of the vault: what is left of the painting and the level's strip make way for the vault's, which counts up what this win put in.</summary>
    IEnumerator BankVaultStep()
    {
        paintingStep?.Hide();
        if (levelCompleteStrip is { ActiveSelf: true })
            yield return HideStrip(levelCompleteStrip, levelCompleteStripAnim);
        if (bankVaultStrip is not null)
            yield return bankVaultStrip.Run();
        OfferNext(AfterVault);
    }

    /// <summary>The coins' strip gives way to the easel, and one more step is painted.</summary>
    IEnumerator PaintingStepRoutine()
    {
        if (levelCompleteStrip is { ActiveSelf: true })
            yield return HideStrip(levelCompleteStrip, levelCompleteStripAnim);
        yield return paintingStep!.ShowEasel();
        yield return paintingStep.Paint(this);
        if (paintingStep.reached >= 0)
            OfferNext(DoOpenPresentStep, Events.PresentBox.OpenText);
        else
            OfferNext(AfterPainting);
    }

    IEnumerator OpenPresentRoutine()
    {
        yield return paintingStep!.OpenPresent(this);
        OfferNext(AfterPainting);
    }

    IEnumerator LevelBonusStep()
    {
        bankVaultStrip?.Hide();
        paintingStep?.Hide();
        if (levelCompleteStrip is { ActiveSelf: true })
            yield return HideStrip(levelCompleteStrip, levelCompleteStripAnim);
        var level = SessionInfo.current?.level ?? 0;
        var rewards = DB_LevelReward.Instance?.GetLevelBonusRewards(level) ?? [];
        levelBonusText?.SetActive(true);
        starbust?.Play();
        for (var i = 0; i < rewards.Length && i < levelBonusRewards.Count; i++)
            SetUpRow(levelBonusRewards[i], rewards[i]);
        AudioAssistant.Instance?.PlayLevelBonusClip();
        levelBonusRewardsHolder?.SetActive(true);
        AudioAssistant.Instance?.PlayCheerClip();
        yield return Wait.Seconds(0.5f);

        foreach (var reward in PayRewards())
        {
            if (reward.reward == ItemID.roomcat || present is null)
                continue;
            CoinCounting();
            var icons = reward.reward == ItemID.coin ? RewardCoinIcons : reward.amount;
            FlyToCoinBar(present, icons, RewardIconSize, DB_LevelReward.Instance?.GetSpriteByReward(reward.reward) ?? "");
        }
        yield return Wait.Seconds(1.5f);
        OfferNext(DoCongratStep);
    }

    IEnumerator CongratStep()
    {
        bankVaultStrip?.Hide();
        paintingStep?.Hide();
        if (levelBonusText is { ActiveSelf: true })
            HideLevelBonus();
        if (levelCompleteStrip is { ActiveSelf: true })
            yield return HideStrip(levelCompleteStrip, levelCompleteStripAnim);
        AudioAssistant.Instance?.PlayYouWin();
        AudioAssistant.Instance?.PlayCheerClip();
        winningHolder?.SetActive(true);
        starbust?.Play();
        yield return Wait.Seconds(0.5f);

        if (FieldStarBar.Instance is { } bar && FieldFlyingObjectPool.Instance is { } pool && winningHolder is not null)
        {
            bar.ShowFieldStarBar();
            starBarShown = true;
            OnObjectReach reach = OnStarReach;
            pool.OnReach += reach;
            bar.Receive(pool, winningHolder.Position, 1, StarIconSize, starSprite, spin: false);
            yield return Wait.Seconds(1.5f);
            pool.OnReach -= reach;
        }
        else
            yield return Wait.Seconds(1.5f);
        PayStar();
        OfferNext(HideWinningPanel);
        // Past the last level there is none to go on to: the levels that follow in the list are the ladder's.
        nextLevelButton?.SetActive(LevelProgress.Instance is { AllLevelsWon: false });
    }

    /// <summary>The star has reached the star bar: it is paid now, unless it was already.</summary>
    public void OnStarReach()
    {
        AudioAssistant.Instance?.PlayStarBarBust();
        PayStar();
    }

    void SetUpRow(LevelBonusReward row, RewardContent reward)
    {
        var amount = reward.amount.ToString(CultureInfo.InvariantCulture);
        var picture = DB_LevelReward.Instance?.GetSpriteByReward(reward.reward);
        switch (reward.reward)
        {
            case ItemID.coin:
                row.SetUp(picture, "", amount);
                break;
            case ItemID.roomcat:
                row.Refresh();
                break;
            default:
                row.SetUp(picture, amount, "");
                break;
        }
    }

    void HideLevelBonus()
    {
        levelBonusText?.SetActive(false);
        foreach (var row in levelBonusRewards)
            row.Refresh();
        levelBonusRewardsHolder?.SetActive(false);
    }

    static void FlyToCoinBar(Node from, int amount, System.Numerics.Vector2 size, string picture)
    {
        if (FieldCoinBar.Instance is { } bar && FieldFlyingObjectPool.Instance is { } pool)
            bar.Receive(pool, from.Position, amount, size, picture, spin: false);
    }

    void CoinCounting()
    {
        if (AudioAssistant.Instance is { } audio)
            StartRoutine(audio.PlayCoinCountingShot(1f, 0.1f));
    }

    IEnumerator HideStrip(Node strip, ClipPlayer? anim)
    {
        anim?.Play(HideState);
        StartRoutine(DelayDeactive(strip, StripSeconds, AppearState, anim));
        yield return Wait.Seconds(StripSeconds);
    }

    /// <summary>Counts a number on the smooth-step curve; the last value shown is the final one.</summary>
    public static IEnumerator LerpCoinAmount(Label _text, int _ori, int _final, float _lerpDuration)
    {
        for (var t = 0f; t < 1f; t += Time.Delta / _lerpDuration)
        {
            var s = t * t * (3f - 2f * t);
            _text.Text = MathF.Round(float.Lerp(_ori, _final, s)).ToString("0", CultureInfo.InvariantCulture);
            yield return null;
        }
        _text.Text = _final.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Deactivates an object after a delay, first putting it in the state it should show when it comes back.</summary>
    public static IEnumerator DelayDeactive(Node _gameObject, float _delay, string _stateToPlay, ClipPlayer? _objectAnim)
    {
        yield return Wait.Seconds(_delay);
        if (!string.IsNullOrEmpty(_stateToPlay) && _objectAnim is not null)
        {
            _objectAnim.Play(_stateToPlay);
            _objectAnim.Sample(_stateToPlay);
            _objectAnim.Stop();
        }
        _gameObject.SetActive(false);
    }
}
