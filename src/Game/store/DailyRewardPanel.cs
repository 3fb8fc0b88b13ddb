using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Store;

/// <summary>
/// The seven-day daily reward: from a required level on, the first start of each calendar day offers the day reached,
/// which one button claims. Days in a row walk through the seven and start over; a missed day starts again at the first.
/// </summary>
/// <remarks>The day is stored when it is offered, not when it is claimed; the calendar runs on the device clock.</remarks>
public sealed class DailyRewardPanel : SlidePanel
{
    public const string DateKey = "DAILYREWARDDATE";
    public const string DayKey = "DAILYREWARD";
    public const int Days = 7;

    /// <summary>How each day's pictures fly: how many per reward entry, their size, and the coin count's sound.</summary>
    /// <param name="fixedPictures">Whether the day flies its set's pictures in order, one each, rather than at random.</param>
    public readonly record struct Flight(int picturesPerEntry, float size, float countSeconds, bool fixedPictures);

    static readonly Flight FirstDay = new(10, 120f, 1f, false), MiddleDay = new(1, 175f, 0.1f, false), LastDay = new(2, 175f, 0.2f, true);

    public static DailyRewardPanel? Instance => Sole<DailyRewardPanel>.Instance;

    public int requiredLevel = 4;

    /// <summary>The rewards of each day, first day first.</summary>
    public DailyReward[][] dayRewards = [];

    /// <summary>Each day's pictures, which its rewards fly as.</summary>
    public string[][] dailyRewardSprites = [];

    public Node? claimButtonObj;
    public Button? claimButton;
    public ClipPlayer? claimButtonAnim;
    public Node[] rewardCoverObj = [];
    public ClipPlayer? rewardCoverAnim;
    public Node[] rewardStarGlows = [];
    public Node[] rewardFlyingRectTransforms = [];

    public int currentDay;
    public int currentLevel;

    StoredSettings Store => EngineLoop.Current!.Store;

    protected override void OnCreated()
    {
        Sole<DailyRewardPanel>.Claim(this);
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        Sole<DailyRewardPanel>.Release(this);
        if (FlyingObjectPool.Instance is { } pool)
            pool.OnAllReach -= OnAllItemReach;
    }

    protected override void OnStarted()
    {
        currentLevel = LevelProgress.Instance?.currentLevel ?? Store.GetInt(LevelProgress.CurrentLevelKey, 1);
        if (IsEligible() && CheckDate())
            Move(Offering());
    }

    public bool IsEligible() => currentLevel >= requiredLevel;

    /// <summary>Whether today offers the reward, and which day: the next in the row the day after the last offer, else the first.</summary>
    public bool CheckDate()
    {
        var today = Time.Now.Date;
        if (StoredDate.Read(Store, DateKey, "Couldn't Parse last claimed daily reward date!") is { } last)
        {
            var days = (today - last.Date).Days;
            if (days <= 0)
                return false;
            currentDay = days == 1 ? Math.Clamp(Store.GetInt(DayKey), 0, Days - 1) : 0;
        }
        else
            currentDay = 0;
        Store.SetText(DateKey, StoredDate.Text(today));
        Store.RequestSave();
        for (var day = 0; day < rewardCoverObj.Length; day++)
            rewardCoverObj[day].SetActive(day >= currentDay);
        return true;
    }

    IEnumerator Offering()
    {
        CoinBar.Instance?.ShowCoinBar();
        claimButtonObj?.SetActive(false);
        yield return Showing();
        rewardCoverAnim?.Play(currentDay.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return Wait.Seconds(1f);
        Glow(currentDay, true);
        yield return Wait.Seconds(0.5f);
        if (currentDay < rewardCoverObj.Length)
            rewardCoverObj[currentDay].SetActive(false);
        claimButtonObj?.SetActive(true);
        if (claimButton is not null)
            claimButton.Interactable = true;
    }

    /// <summary>Pays the day once: a claim already made (its button put away, the panel still leaving) pays nothing more, whether tapped or keyed.</summary>
    public void ClaimButtonOnClick()
    {
        if (!IsOpen || claimButton is { Interactable: false } || CurrentUser.main is not { } user)
            return;
        var day = currentDay;
        Glow(day, false);
        currentDay = (day + 1) % Days;
        Store.SetInt(DayKey, currentDay);
        if (FlyingObjectPool.Instance is { } pool)
            pool.OnAllReach += OnAllItemReach;
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayStarInClip();
        var flight = day == 0 ? FirstDay : day == Days - 1 ? LastDay : MiddleDay;
        foreach (var entry in day < dayRewards.Length ? dayRewards[day] : [])
        {
            user[entry.reward] += entry.amount;
            FlyEntry(day, flight);
        }
        user.Save();
        ItemCounter.RefreshAll();
        if (claimButton is not null)
            claimButton.Interactable = false;
        claimButtonAnim?.Play(HideState);
        Move(Leaving());
    }

    public void OnAllItemReach()
    {
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayStarBarBust();
        CoinBar.Instance?.Wobble();
        CoinBar.Instance?.PlayStarbust();
    }

    void FlyEntry(int day, Flight flight)
    {
        if (FlyingObjectPool.Instance is not { } pool || CoinBar.Instance is not { } bar || day >= dailyRewardSprites.Length)
            return;
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.StartRoutine(AudioAssistant.main.PlayCoinCountingShot(flight.countSeconds, 0.1f));
        var origin = day < rewardFlyingRectTransforms.Length ? rewardFlyingRectTransforms[day].Position : Position;
        var pictures = dailyRewardSprites[day];
        var size = new Vector2(flight.size);
        if (flight.fixedPictures)
        {
            foreach (var picture in pictures.Take(flight.picturesPerEntry))
                pool.Fly(origin, bar.Target, 1, size, picture, _spin: false);
            return;
        }
        pool.Fly(origin, bar.Target, flight.picturesPerEntry, size, pictures, _spin: false);
    }

    void Glow(int day, bool on)
    {
        if (day < rewardStarGlows.Length)
            rewardStarGlows[day].SetActive(on);
    }

    IEnumerator Leaving()
    {
        yield return Wait.Seconds(2f);
        CoinBar.Instance?.HideCoinBar();
        yield return Hiding();
        if (FlyingObjectPool.Instance is { } pool)
            pool.OnAllReach -= OnAllItemReach;
    }
}
