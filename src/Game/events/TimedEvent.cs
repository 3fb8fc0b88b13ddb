using System.Globalization;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Wendelmoor.Store;
using Wendelmoor.Story;

namespace Wendelmoor.Events;

/// <summary>
/// What the ladder and the painting share: a run of steps on the device clock from a required level on, a countdown on
/// their home button, reward steps, cut-scenes that play once each, and a check whenever the player is home again.
/// </summary>
/// <remarks>
/// A check never runs while a level or a panel stands in front of the town: an event that ends during a level is played
/// out, and its ending cut-scene waits until the player is home, where every return runs the check again.
/// </remarks>
public abstract class TimedEvent : Component
{
    public const string NoTime = "--:--";

    /// <summary>An event runs and its button is shown.</summary>
    public bool isActive;

    /// <summary>The main current level from which the event runs.</summary>
    public int requiredLevel;

    public Label? timerText;

    /// <summary>The main current level, read when the game starts and kept for the run, so an event appears from the next start on.</summary>
    public int currentLevel;

    public float timeTick = 1f;
    float timer = 1f;

    /// <summary>The end of the running event, as last read from its stored text.</summary>
    public DateTime endDate;

    public bool completion;

    /// <summary>Steps won of the current climb or portrait.</summary>
    public int currentProgress;

    bool started;

    /// <summary>The steps that give a present, in order; the last one finishes the climb or the portrait.</summary>
    public abstract int[] levels { get; }

    public int Steps => levels[^1];

    protected static StoredSettings Store => EngineLoop.Current!.Store;

    protected abstract string ProgressKey { get; }

    /// <summary>Where what a win still owes the event is stored.</summary>
    protected abstract string OwedKey { get; }

    /// <summary>What the small, the medium and the large present hold; set in the scene.</summary>
    public RewardContent[] smallPresentContent = [], mediumPresentContent = [], largePresentContent = [];

    /// <summary>The three presents' contents in the order they are reached, taken when the event is created.</summary>
    public List<RewardContent[]> pawtraitPresents = [];

    public abstract void CheckEvent();

    protected override void OnCreated()
    {
        pawtraitPresents = [smallPresentContent, mediumPresentContent, largePresentContent];
        currentLevel = Store.GetInt(LevelProgress.CurrentLevelKey, 1);
        currentProgress = ReadCount(ProgressKey, Steps);
    }

    /// <summary>A stored count, kept within what it can be: a damaged save never points past the event's pictures or steps.</summary>
    protected static int ReadCount(string key, int most) => Math.Clamp(Store.GetInt(key), 0, most);

    protected override void OnStarted()
    {
        started = true;
        C_HomeState.OnHomeStateChanged += CheckAtHome;
        C_CutScene.OnCutSceneEnded += CheckAfterCutScene;
        SettleOwed();
        CheckEvent();
    }

    protected override void OnDestroyed()
    {
        C_HomeState.OnHomeStateChanged -= CheckAtHome;
        C_CutScene.OnCutSceneEnded -= CheckAfterCutScene;
    }

    protected override void OnEnabled()
    {
        if (timerText is not null)
            timerText.Text = NoTime;
        if (started)
            CheckEvent();
    }

    void CheckAtHome(C_HomeState.HomeState state)
    {
        if (state == C_HomeState.HomeState.Home && !IsPlayingCutScene)
            CheckEvent();
    }

    /// <summary>The town turns home again as a cut-scene ends, while the player still counts it as playing; the check follows its end.</summary>
    void CheckAfterCutScene(string id) => CheckAtHome(C_HomeState.currentState);

    static bool IsPlayingCutScene => C_CutScene.Instance is { IsPlaying: true };

    /// <summary>Whether an ending may play now: the town takes touches, and no cut-scene or panel stands in front of it.</summary>
    /// <remarks>An ending due while a panel is up, such as the daily reward as the game starts, waits for the return home that closes it.</remarks>
    protected static bool TownIsFree => C_HomeState.currentState == C_HomeState.HomeState.Home && !IsPlayingCutScene && !SlidePanel.AnyOpen;

    public bool IsEligible() => currentLevel >= requiredLevel;

    /// <summary>How many present steps the progress has reached.</summary>
    public int GetTickIndex() => levels.Count(step => currentProgress >= step);

    /// <summary>Whether a present step lies past the old progress and at or before the new one.</summary>
    protected bool CrossesPresent(int oldProgress, int newProgress) => levels.Any(step => step > oldProgress && step <= newProgress);

    /// <summary>How many present steps a progress has reached.</summary>
    protected int TicksAt(int progress) => levels.Count(step => progress >= step);

    /// <summary>The present (0 to 2) that the step from the old progress to the new one opens, or -1.</summary>
    protected abstract int PresentReachedBy(int oldProgress, int newProgress);

    /// <summary>What the win now being won still owes, or none.</summary>
    public EventOwed? Owed => EventOwed.Read(Store, OwedKey);

    /// <summary>Stores, in the frame of the win, the step it won, the present that step opens and any coins it pays.</summary>
    public void RecordWin(int coins) =>
        new EventOwed(coins, step: true, PresentReachedBy(currentProgress, currentProgress + 1)).Write(Store, OwedKey);

    /// <summary>Changes the stored debt and what it pays in one frame.</summary>
    protected void Settle(Func<EventOwed, EventOwed> paid)
    {
        if (Owed is not { } owed)
            return;
        paid(owed).Write(Store, OwedKey);
        CurrentUser.main?.Save();
        ItemCounter.RefreshAll();
    }

    /// <summary>Paints or climbs the step the win owes, once.</summary>
    public void PayStep() => Settle(owed =>
    {
        if (owed.step)
            IncreaseProgress();
        return owed with { step = false };
    });

    /// <summary>Pays the present the win owes, once; answers which it was, or -1.</summary>
    public int PayPresent()
    {
        var paid = -1;
        Settle(owed =>
        {
            if (owed.present >= 0 && owed.present < pawtraitPresents.Count)
            {
                GrantPresent(pawtraitPresents[owed.present]);
                PresentPaid();
                paid = owed.present;
            }
            return owed with { present = -1 };
        });
        return paid;
    }

    /// <summary>What an event also keeps of an opened present.</summary>
    protected virtual void PresentPaid()
    {
    }

    /// <summary>Pays whatever a win still owes; the game calls it as it starts, before the first check.</summary>
    public virtual void SettleOwed()
    {
        if (Owed is not { } owed)
            return;
        Log.Info($"Paying what a win still owed {GetType().Name}: {owed}.");
        PayStep();
        PayPresent();
    }

    /// <summary>A present's contents: lives fill up to the life slots, every other item adds its amount.</summary>
    static void GrantPresent(RewardContent[] contents)
    {
        if (CurrentUser.main is not { } user)
            return;
        foreach (var content in contents)
        {
            if (content.reward == ItemID.life)
                user.lifeSystem.Refuel();
            else
                user[content.reward] += content.amount;
        }
    }

    protected override void OnUpdate()
    {
        timer += Time.RealDelta;
        if (timer < timeTick || !isActive)
            return;
        timer = 0f;
        var left = endDate - Time.Now;
        if (left.TotalSeconds > 0)
        {
            timerText?.Text = BankVault.Countdown(left);
            return;
        }
        timerText?.Text = NoTime;
        if (C_HomeState.currentState == C_HomeState.HomeState.Home && !IsPlayingCutScene)
            CheckEvent();
    }

    public void IncreaseProgress()
    {
        currentProgress++;
        SetInt(ProgressKey, currentProgress);
        CurrentUser.main?.Save();
        ItemCounter.RefreshAll();
    }

    /// <summary>Starts a cut-scene unless its flag says it was started before; the flag is stored in the same frame.</summary>
    protected static void StartCutSceneOnce(string id)
    {
        if (Store.GetInt(id) != 0)
            return;
        SetInt(id, 1);
        C_CutScene.Instance?.StartCutScene(id);
    }

    /// <summary>Reads a stored end; one that cannot be read is logged and counts as none.</summary>
    protected static DateTime? ReadDate(string key)
    {
        var text = Store.GetText(key, StoredDate.None);
        if (text == StoredDate.None || text.Length == 0)
            return null;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
            return moment;
        Log.Warning($"The stored date {key} = \"{text}\" cannot be read; it counts as none.");
        return null;
    }

    protected static void SetDate(string key, DateTime? moment)
    {
        Store.SetText(key, moment is { } at ? StoredDate.Text(at) : StoredDate.None);
        Store.RequestSave();
    }

    protected static void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.RequestSave();
    }

    protected static string Indexed(string key, int index) => key + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Ends a check: the button is shown exactly while an event runs, and the counters learn of it.</summary>
    protected void Finish(Node? button)
    {
        button?.SetActive(isActive);
        CurrentUser.main?.Save();
        ItemCounter.RefreshAll();
    }
}
