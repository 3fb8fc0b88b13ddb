using System.Collections;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Boosters;

/// <summary>An in-level booster that the player aims: its targets light up, the board takes taps instead of moves, and a tap on a target (or the cancel button) ends the aiming.</summary>
public abstract class AimedBooster : IMultipleUseBooster
{
    const float CheckSeconds = 0.1f;

    /// <summary>The tapped slot.</summary>
    public Slot? slot;

    protected List<Slot> targets = [];

    /// <summary>Whether the booster can act on the slot.</summary>
    protected abstract bool IsTarget(Slot candidate);

    protected virtual void Light(Slot target) => target.Highlight();

    protected virtual void Unlight(Slot target) => target.Unlight();

    protected static BoosterAssistant? Runner => BoosterAssistant.main;

    protected static LevelRule? Rule => SessionInfo.current?.rule;

    /// <summary>Waits for a tap on a target or for the cancel; the board gets its moves back however the aiming ends.</summary>
    protected IEnumerator Aim()
    {
        targets = [.. Slot.allActive.Values.Where(IsTarget)];
        foreach (var target in targets)
            Light(target);
        var control = ControlAssistant.main;
        void Tapped(Slot? tapped) => slot = tapped;
        if (control is not null)
        {
            control.ChangeMode(ControlMode.Click);
            control.onClick += Tapped;
        }
        try
        {
            while (!canceled && (slot is null || !targets.Contains(slot)))
                yield return Wait.Seconds(CheckSeconds);
        }
        finally
        {
            if (control is not null)
            {
                control.ChangeMode(ControlMode.Regular);
                control.onClick = (control.onClick - Tapped) ?? (static _ => { });
            }
            foreach (var target in targets.Where(static target => Exists(target)))
                Unlight(target);
        }
    }
}
