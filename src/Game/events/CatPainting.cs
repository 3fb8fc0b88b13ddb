using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Events;

/// <summary>
/// The portrait painting: while an event runs, every won main level paints one of a portrait's twelve steps, with
/// presents at steps 2, 6 and 12; a finished portrait plays its ending and the next portrait starts at the next check.
/// </summary>
public sealed class CatPainting : TimedEvent
{
    public const string EndDateKey = "CATPAINT_ENDDATE";
    public const string ProgressKeyName = "CURRENT_PAINTING_PROGRESS", IndexKey = "CURRENT_PAINTING_INDEX";
    public const string IntroWatchedKey = "CATPAINT_INTRO_WATCHED#", IntroCutScene = "EVENTSTART_PAINTCAT#", EndCutScene = "EVENTEND_PAINTCAT#";

    /// <summary>One step of twelve, as the picture's fill.</summary>
    public const float StepFill = 0.08333f;

    public static CatPainting? Instance => Sole<CatPainting>.Instance;

    /// <summary>Whole days an event lasts.</summary>
    public int eventDuration = 5;

    /// <summary>The easel in the town, shown while an event runs.</summary>
    public Node? housePaintingEasel;
    public Node? catPaintingButtonObj;

    /// <summary>One picture per portrait; their number is the number of portraits.</summary>
    public string[] catPotraits = [];

    public int potraitIndex;

    public override int[] levels { get; } = [2, 6, 12];

    protected override string ProgressKey => ProgressKeyName;

    protected override string OwedKey => "PAINTING_OWED";

    public int Portraits => catPotraits.Length;

    /// <summary>Whether a win now runs the painting step: an event runs and its portrait is unfinished.</summary>
    public bool Paints => isActive && currentProgress < Steps && potraitIndex < Portraits;

    protected override void OnCreated()
    {
        Sole<CatPainting>.Claim(this);
        base.OnCreated();
        potraitIndex = ReadCount(IndexKey, Portraits);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Story.C_CutScene.OnCutSceneEnded -= IntroEnded;
        Sole<CatPainting>.Release(this);
    }

    public override void CheckEvent()
    {
        if (currentLevel < requiredLevel || potraitIndex >= Portraits)
            isActive = false;
        else if (ReadDate(EndDateKey) is not { } end)
        {
            isActive = true;
            endDate = Time.Now.AddDays(eventDuration);
            SetDate(EndDateKey, endDate);
        }
        else
        {
            endDate = end;
            if (currentProgress >= Steps && !TownIsFree)
                isActive = false;
            else if (currentProgress >= Steps)
            {
                // A finished portrait is honoured even when its event ran out before this check; its ending waits for a free town.
                StartCutSceneOnce(Indexed(EndCutScene, potraitIndex));
                potraitIndex++;
                SetInt(IndexKey, potraitIndex);
                EndEvent();
            }
            else if (Time.Now > endDate)
            {
                EndEvent();
                CheckEvent();
                return;
            }
            else
                isActive = true;
        }
        housePaintingEasel?.SetActive(isActive);
        Finish(catPaintingButtonObj);
    }

    void EndEvent()
    {
        SetDate(EndDateKey, null);
        currentProgress = 0;
        SetInt(ProgressKey, 0);
        isActive = false;
    }

    public string GetCurrentPotrait() => catPotraits[Math.Min(potraitIndex, Portraits - 1)];

    public bool IsGettingReward(int oldProgress, int newProgress) => CrossesPresent(oldProgress, newProgress);

    protected override int PresentReachedBy(int oldProgress, int newProgress) =>
        IsGettingReward(oldProgress, newProgress) ? TicksAt(newProgress) - 1 : -1;

    /// <summary>Whether the first press for the current portrait plays its intro; it is marked watched as it starts.</summary>
    public bool IntroPending => Store.GetInt(Indexed(IntroWatchedKey, potraitIndex)) == 0;

    /// <summary>Plays the current portrait's intro, then calls back once any portrait's intro ends.</summary>
    public void PlayIntro(Action then)
    {
        SetInt(Indexed(IntroWatchedKey, potraitIndex), 1);
        pendingIntro = then;
        Story.C_CutScene.OnCutSceneEnded += IntroEnded;
        Story.C_CutScene.Instance?.StartCutScene(Indexed(IntroCutScene, potraitIndex));
    }

    Action? pendingIntro;

    void IntroEnded(string id)
    {
        if (!id.StartsWith(IntroCutScene, StringComparison.Ordinal))
            return;
        Story.C_CutScene.OnCutSceneEnded -= IntroEnded;
        var then = pendingIntro;
        pendingIntro = null;
        then?.Invoke();
    }

    public bool IsPaintingComplete()
    {
        if (completion || currentProgress < Steps)
            return false;
        completion = true;
        return true;
    }

    public void CheckIfPaintingComplete(C_HomeState.HomeState homeState)
    {
        if (homeState != C_HomeState.HomeState.Home || completion || currentProgress < Steps)
            return;
        completion = true;
        StartCutSceneOnce(Indexed(EndCutScene, potraitIndex));
    }
}
