using System.Collections;
using System.Globalization;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Session;
using Wendelmoor.Story;

namespace Wendelmoor.Events;

/// <summary>
/// The weekend ladder: from a Friday, Saturday or Sunday on, ten ladder levels bring one cat down from its tree, with
/// three milk cartons for lives and presents at steps 2, 6 and 10; each cat has an intro and an ending cut-scene.
/// </summary>
public sealed partial class Tindral : TimedEvent
{
    public const string EndDateKey = "TINDRAL_ENDDATE", NextDateKey = "TINDRAL_NEXTDATE";
    public const string ProgressKeyName = "CURRENT_TINDRAL_PROGRESS", IndexKey = "CURRENT_TINDRAL_INDEX";
    public const string LoseKey = "CURRENT_TINDRAL_LOSE", PresentKey = "CURRENT_TINDRAL_PRESENT";
    public const string IntroWatchedKey = "TINDRAL_INTRO_WATCHED#", IntroCutScene = "EVENTSTART_OSKEREL#", EndCutScene = "EVENTEND_OSKEREL#";

    /// <summary>The cartons of one climb; losing the last sends the climb back to its first step.</summary>
    public const int Cartons = 3;

    const float AnimationDelay = 3.25f;

    public static Tindral? Instance => Sole<Tindral>.Instance;

    /// <summary>Whether a ladder level is selected or played now.</summary>
    public static bool InLadder => Instance is { tindralMode: true };

    /// <summary>The number added to every ladder level: cat i's step k is level <c>levelKey + i × 10 + k</c>.</summary>
    public int levelKey = 100;

    /// <summary>Days an event lasts, and days after its end before the next may start.</summary>
    public float eventDuration = 3f, cooldownDuration = 2f;

    public Node? tindralButtonObj;
    public Image? tindralButtonImage;

    /// <summary>One picture per cat; their number is the number of cats.</summary>
    public string[] tindralButtonSprites = [];

    /// <summary>Shown while a ladder level is selected and played.</summary>
    public Node? boosterTindralHolder;

    public Node[] questCompleteTickObj = [];
    public ClipPlayer?[] questCompleteTickAnim = [];
    public Node[] levelLabel = [];
    public Node[] milkCrosses = [];
    public ClipPlayer?[] milkCrossesAnim = [];
    public Label? progressionText;

    public DateTime nextDate;
    public bool showLose, showWin, tindralMode;
    public int catIndex, loseCount, presentIndex;

    public override int[] levels { get; } = [2, 6, 10];

    /// <summary>What the ladder level now climbed is called on its title and its win page: its step, not its file's number.</summary>
    public string StepTitle => "Tindral Level " + (currentProgress + 1).ToString(CultureInfo.InvariantCulture);

    protected override string ProgressKey => ProgressKeyName;

    protected override string OwedKey => "TINDRAL_OWED";

    public int Cats => tindralButtonSprites.Length;

    protected override void OnCreated()
    {
        Sole<Tindral>.Claim(this);
        base.OnCreated();
        catIndex = ReadCount(IndexKey, Cats);
        loseCount = ReadCount(LoseKey, Cartons - 1);
        presentIndex = ReadCount(PresentKey, levels.Length);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        C_CutScene.OnCutSceneEnded -= IntroEnded;
        Sole<Tindral>.Release(this);
    }

    public override void CheckEvent()
    {
        var now = Time.Now;
        if (currentLevel < requiredLevel || catIndex >= Cats)
            isActive = false;
        else if (ReadDate(EndDateKey) is not { } end)
            TryToStart(now);
        else
        {
            endDate = end;
            if (currentProgress >= Steps)
            {
                // A finished climb is honoured even when its event ran out before this check; its ending waits for a free town.
                isActive = false;
                if (TownIsFree)
                {
                    StartCutSceneOnce(Indexed(EndCutScene, catIndex));
                    catIndex++;
                    SetInt(IndexKey, catIndex);
                    EndEvent();
                    CheckEvent();
                    return;
                }
            }
            else if (now <= endDate)
                isActive = true;
            else
            {
                loseCount = 0;
                SetInt(LoseKey, 0);
                EndEvent();
                CheckEvent();
                return;
            }
        }
        if (isActive && catIndex < Cats)
            tindralButtonImage?.Picture = tindralButtonSprites[catIndex];
        ShowProgress();
        Finish(tindralButtonObj);
    }

    /// <summary>The button's "n/10", empty while no event runs.</summary>
    void ShowProgress() => progressionText?.Text = isActive
        ? currentProgress.ToString(CultureInfo.InvariantCulture) + "/" + Steps.ToString(CultureInfo.InvariantCulture)
        : "";

    /// <summary>An event starts on a Friday, Saturday or Sunday once the rest after the last one is over.</summary>
    void TryToStart(DateTime now)
    {
        var next = ReadDate(NextDateKey);
        isActive = (next is null || now > next) && now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday;
        if (!isActive)
            return;
        endDate = now.AddDays(eventDuration);
        nextDate = now.AddDays(eventDuration + cooldownDuration);
        SetDate(EndDateKey, endDate);
        SetDate(NextDateKey, nextDate);
        Log.Info($"The ladder runs until {endDate:G}; the next may start from {nextDate:G}.");
        loseCount = 0;
        SetInt(LoseKey, 0);
    }

    /// <summary>The event is over: its climb and presents start again from nothing.</summary>
    void EndEvent()
    {
        SetDate(EndDateKey, null);
        currentProgress = presentIndex = 0;
        SetInt(ProgressKey, 0);
        SetInt(PresentKey, 0);
        isActive = false;
    }

    /// <summary>The event's button: the cat's intro the first time, the ladder's level after it.</summary>
    public void TindralButtonOnClick()
    {
        if (!isActive || catIndex >= Cats)
            return;
        AudioAssistant.Instance?.PlayClickClip();
        var watched = Indexed(IntroWatchedKey, catIndex);
        if (Store.GetInt(watched) != 0)
        {
            Show();
            return;
        }
        SetInt(watched, 1);
        C_CutScene.OnCutSceneEnded += IntroEnded;
        C_CutScene.Instance?.StartCutScene(Indexed(IntroCutScene, catIndex));
    }

    void IntroEnded(string id)
    {
        if (!id.StartsWith(IntroCutScene, StringComparison.Ordinal))
            return;
        C_CutScene.OnCutSceneEnded -= IntroEnded;
        Show();
    }

    /// <summary>Shows the climb so far and selects its next level; a level that cannot start leaves ladder mode at once.</summary>
    public void Show()
    {
        if (currentLevel < requiredLevel || currentProgress >= Steps || catIndex >= Cats)
            return;
        ShowClimb(questCompleteTickObj, questCompleteTickAnim, levelLabel, currentProgress);
        for (var i = 0; i < milkCrosses.Length; i++)
            Mark(milkCrosses[i], ArrayAt(milkCrossesAnim, i), i < loseCount);
        tindralMode = true;
        boosterTindralHolder?.SetActive(true);
        var before = SessionInfo.current;
        LevelAssistant.SelectDesign(LevelNumber);
        if (SessionInfo.current == before)
            TindralModeoff();
        StartRoutine(AnimateAfterDelay());
    }

    /// <summary>The level of the current step.</summary>
    public int LevelNumber => levelKey + catIndex * Steps + currentProgress + 1;

    IEnumerator AnimateAfterDelay()
    {
        yield return Wait.Seconds(AnimationDelay);
        ShowAnimation();
    }

    /// <summary>Plays the tick of the step last won, or the cross of the carton last lost.</summary>
    public void ShowAnimation()
    {
        if (showWin)
        {
            showWin = false;
            Appear(questCompleteTickObj, questCompleteTickAnim, currentProgress - 1);
        }
        if (showLose)
        {
            showLose = false;
            Appear(milkCrosses, milkCrossesAnim, loseCount - 1);
        }
    }

    /// <summary>The ticks of the steps won and the labels of those still to climb.</summary>
    public static void ShowClimb(Node[] ticks, ClipPlayer?[] tickAnims, Node[] labels, int progress)
    {
        for (var i = 0; i < ticks.Length; i++)
            Mark(ticks[i], ArrayAt(tickAnims, i), i < progress);
        for (var i = 0; i < labels.Length; i++)
            labels[i].SetActive(i >= progress);
    }

    static void Mark(Node mark, ClipPlayer? anim, bool shown)
    {
        mark.SetActive(shown);
        if (shown)
            anim?.Play(PresentBox.DefaultState);
    }

    public static void Appear(Node[] marks, ClipPlayer?[] anims, int i)
    {
        if (i < 0 || i >= marks.Length)
            return;
        marks[i].SetActive(true);
        ArrayAt(anims, i)?.Play(PresentBox.AppearState);
    }

    static ClipPlayer? ArrayAt(ClipPlayer?[] anims, int i) => i < anims.Length ? anims[i] : null;

    public void PresentAcquired()
    {
        presentIndex++;
        SetInt(PresentKey, presentIndex);
        Profile.CurrentUser.main?.Save();
        Profile.ItemCounter.RefreshAll();
    }

    protected override void PresentPaid() => PresentAcquired();

    protected override int PresentReachedBy(int oldProgress, int newProgress) =>
        IsGettingReward(oldProgress, newProgress, presentIndex) ? TicksAt(newProgress) - 1 : -1;

    /// <summary>Pays the ladder win's coins, once.</summary>
    public void PayCoins() => Settle(static owed =>
    {
        if (owed.coins > 0 && Profile.CurrentUser.main is { } user)
            user[Profile.ItemID.coin] += owed.coins;
        return owed with { coins = 0 };
    });

    public override void SettleOwed()
    {
        PayCoins();
        base.SettleOwed();
    }

    /// <summary>A confirmed quit costs a carton; the third sends the climb back to its first step with three new cartons.</summary>
    public void BurnLife()
    {
        loseCount++;
        if (loseCount >= Cartons)
        {
            loseCount = 0;
            currentProgress = 0;
            SetInt(ProgressKey, 0);
        }
        SetInt(LoseKey, loseCount);
        ShowProgress();
        Profile.CurrentUser.main?.Save();
        Profile.ItemCounter.RefreshAll();
    }

    public void TindralModeoff()
    {
        tindralMode = false;
        boosterTindralHolder?.SetActive(false);
    }

    public void ShowLose() => showLose = true;

    /// <summary>The ladder's level again, once the city's page has settled from the level just left.</summary>
    public void RestartWhenHome() => StartRoutine(RestartingWhenHome());

    IEnumerator RestartingWhenHome()
    {
        yield return null;
        while (CPanel.uiAnimation > 0)
            yield return null;
        TindralWinningPanel.Instance?.RestartTindral();
    }

    public void ShowWin() => showWin = true;

    /// <summary>Whether the step from the old to the new progress reaches a present not yet opened.</summary>
    public bool IsGettingReward(int oldProgress, int newProgress, int presentIndex) =>
        presentIndex < TicksAt(newProgress) && CrossesPresent(oldProgress, newProgress);

    public bool IsTindralComplete()
    {
        if (completion || currentProgress < Steps)
            return false;
        completion = true;
        return true;
    }

    /// <summary>Plays the ending as soon as the town is home again; the check plays it in any case.</summary>
    public void CheckIfTindralComplete(C_HomeState.HomeState homeState)
    {
        if (homeState != C_HomeState.HomeState.Home || completion || currentProgress < Steps)
            return;
        completion = true;
        StartCutSceneOnce(Indexed(EndCutScene, catIndex));
    }
}
