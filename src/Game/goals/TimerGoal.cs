using System.Collections;
using System.Globalization;
using System.Xml.Linq;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Goals;

/// <summary>Finish the level's other goals before a countdown runs out; the clock only runs while the level is played.</summary>
public sealed class TimerGoal : SingleCounterGoal, ISounded
{
    public const string timerKey = "timer";
    public const string tickSound = "TickTock";

    /// <summary>From this many seconds left the clock ticks aloud.</summary>
    private const int TickingFrom = 11;

    /// <summary>Seconds left.</summary>
    public int time;

    /// <summary>Latched once every other goal was complete.</summary>
    public bool complete;

    private SessionInfo? session;

    public override void SetInfo(LevelGoalInfo info, SessionInfo running)
    {
        session = running;
        time = info[timerKey].Int;
        StartRoutine(Countdown());
    }

    public IEnumerable<string> GetSoundNames() => [tickSound];

    private IEnumerator Countdown()
    {
        yield return Wait.Seconds(1f);
        while (!IsComplete())
        {
            if (IsFailed())
            {
                time = 0;
                yield return Wait.Until(() => session?.GetMode() == PlayingMode.Wait);
                session?.SetMode(PlayingMode.TargetChecking);
                yield break;
            }
            if (session is { isPlaying: true })
            {
                time--;
                if (time < TickingFrom)
                    sound?.Play(tickSound);
            }
            ForceUpdateCounters();
            yield return Wait.Seconds(1f);
        }
        ForceUpdateCounters();
    }

    /// <summary>True once no other goal of the session is incomplete; a timer alone is complete at its first test.</summary>
    /// <remarks>Other timers do not count: two timers asking each other would never answer.</remarks>
    public override bool IsComplete()
    {
        if (complete)
            return true;
        if (SessionInfo.current is not { } running)
            return false;
        return complete = running.GetGoals().TrueForAll(goal => goal is TimerGoal || goal.IsComplete());
    }

    public override bool IsFailed() => !complete && time < 1;

    public override Event? GetControlEvent() => null;

    protected override void ShowTarget(TargetCounter shown, LevelDesign design, LevelGoalInfo? info) =>
        shown.ShowValue(Clock(info?[timerKey].Int ?? 0));

    public override void ShowValue(TargetCounter counter)
    {
        if (complete)
            counter.Complete();
        else
            counter.ShowValue(Clock(time));
    }

    public override int GetAssess(Slot slot) => 0;

    public override void Serialize(XElement element) => element.SetAttributeValue(timerKey, time.ToString(CultureInfo.InvariantCulture));

    public override void Deserialize(XElement element, LevelGoalInfo info) =>
        info[timerKey].Int = int.Parse(element.Attribute(timerKey)?.Value ?? throw new FormatException("The stored timer goal has no timer."), CultureInfo.InvariantCulture);

    /// <summary>Seconds as "m:ss"; a negative time shows as 0:00.</summary>
    public static string Clock(int seconds)
    {
        var left = Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{left / 60}:{left % 60:00}");
    }
}
