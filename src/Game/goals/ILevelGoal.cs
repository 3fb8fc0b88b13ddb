using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Goals;

/// <summary>One goal of a level: the session asks it whether the level is won or lost, and it keeps the counters that show it up to date.</summary>
public abstract class ILevelGoal : ILiveContent
{
    /// <summary>The suffix that a goal kind's display name drops.</summary>
    public const string postfix = "Goal";

    /// <summary>The template the goal's counters are made from; set in the scene.</summary>
    public Template? counter;

    /// <summary>The counters that show this goal; destroyed ones are dropped at the next <see cref="Control"/>.</summary>
    public readonly List<TargetCounter> counters = [];

    /// <summary>The goal's table of sounds, found on its object when it is initialised; may be absent.</summary>
    public ContentSound? sound;

    /// <summary>The parameterless level event on which the goal refreshes its counters, or none.</summary>
    public Event? control;

    /// <summary>Starts listening to the goal's control event; emitting and the session's baking both call it, and only the first listens.</summary>
    public override void Initialize()
    {
        base.Initialize();
        sound = GetComponent<ContentSound>();
        if (control is not null || GetControlEvent() is not { } listened)
            return;
        listened += Control;
        control = listened;
    }

    public abstract bool IsComplete();

    public abstract bool IsFailed();

    public abstract Event? GetControlEvent();

    /// <summary>Makes the counters that show the running goal.</summary>
    public abstract List<TargetCounter> GetCurrentCounters(SessionInfo session);

    /// <summary>Makes the counters of a level preview; the goal passed is the template itself for the design's figures, or the running goal.</summary>
    public abstract List<TargetCounter> GetPreviewCounters(ILevelGoal? goal, LevelDesign design, LevelGoalInfo? info, PreviewType type);

    /// <summary>Reads the goal's parameters from its entry and subscribes to the level events it counts.</summary>
    public virtual void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
    }

    /// <summary>Writes the goal's present value into one counter, or marks the counter complete.</summary>
    public abstract void ShowValue(TargetCounter counter);

    /// <summary>How much hitting the slot is worth to this goal, for the players that play by themselves.</summary>
    public abstract int GetAssess(Slot slot);

    /// <summary>Writes the goal's running state as attributes of its element in the stored session.</summary>
    public abstract void Serialize(XElement element);

    /// <summary>Writes the stored running state back into the entry's parameters.</summary>
    public abstract void Deserialize(XElement element, LevelGoalInfo info);

    public void SubsribeToUpdate(TargetCounter shown) => counters.Add(shown);

    public void ForceUpdateCounters() => Control();

    /// <summary>Shows the present value on every counter not yet done; a complete goal stops listening.</summary>
    public void Control()
    {
        counters.RemoveAll(shown => !Exists(shown));
        foreach (var shown in counters.ToArray())
        {
            if (!shown.complete)
                ShowValue(shown);
        }
        if (control is { } listened && IsComplete())
            listened -= Control;
    }

    /// <summary>A new counter from this goal's counter template, owned by this goal.</summary>
    protected T EmitCounter<T>() where T : TargetCounter
    {
        var template = counter ?? throw new InvalidOperationException($"The goal {Name} has no counter template.");
        var made = Content.Emit<T>(template.Name) ?? throw new InvalidOperationException("The template registry is missing.");
        made.SetGoal(this);
        return made;
    }

    /// <summary>A counter showing a number, or done when the number is 0 or less.</summary>
    protected static void Show(TargetCounter shown, int value)
    {
        if (value <= 0)
            shown.Complete();
        else
            shown.ShowValue(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The destroy reward of the slot's current content, or 0 when it cannot be destroyed.</summary>
    protected static int DestroyReward(Slot slot) => slot.GetCurrentContent()?.destroyable?.destroyReward ?? 0;
}
