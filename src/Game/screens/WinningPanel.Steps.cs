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

    protected override void StepBegun() => nextLevelButton?.SetActive(false);

    protected override IEnumerator ShowStep()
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
        yield return CountUpCoins("Level " + level.ToString(CultureInfo.InvariantCulture), 1f, withSound: true);
        OfferNext(DoGetCoinStep);
    }

    IEnumerator GetCoinStep()
    {
        yield return PayCoinsToBar(PayCoins);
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
            SetUpRow(levelBonusRewards[i], rewards[i], level);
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
            // The star has landed and counted; the bar leaves before the buttons that lead on grow the card over its place.
            bar.HideFieldStarBar();
            starBarShown = false;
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

    /// <summary>A room cat's row shows the cat or room that stood beside the won level on the city path, or stays hidden when none did.</summary>
    static void SetUpRow(LevelBonusReward row, RewardContent reward, int level)
    {
        var amount = reward.amount.ToString(CultureInfo.InvariantCulture);
        var picture = DB_LevelReward.Instance?.GetSpriteByReward(reward.reward);
        switch (reward.reward)
        {
            case ItemID.coin:
                row.SetUp(picture, "", amount);
                break;
            case ItemID.roomcat when Town.CityController.Instance?.roomCatLevelRewardSprite.GetValueOrDefault(level) is { } beside:
                row.SetUpRoomCat(beside);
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
}
