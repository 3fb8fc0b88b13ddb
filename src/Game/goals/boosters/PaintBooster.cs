using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Boosters;

/// <summary>Paints a connected stretch of twelve pieces in one of the level's colours as the level starts.</summary>
public sealed class PaintBooster : ISingleUseBooster
{
    public int chipsCount = 12;

    public override IEnumerator Logic()
    {
        var chosen = Stretch();
        if (SessionInfo.current is not { colorMask.Count: > 0 } session || chosen.Count == 0)
            yield break;
        var color = Utils.GetRandom(session.colorMask.Values.ToList())!;
        yield return Wait.Seconds(0.1f);
        foreach (var slot in chosen)
        {
            if (Exists(slot))
                slot.Repaint(color);
            AudioAssistant.PlayOneShot("WeedCrush");
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>A random walk over neighbouring pieces of a chip colour, which jumps elsewhere when it is boxed in.</summary>
    List<Slot> Stretch()
    {
        var candidates = Slot.allActive.Values.Where(static slot => ItemColorUtils.IsPhysicalColor(slot.color)).ToList();
        var chosen = new List<Slot>();
        if (candidates.Count == 0)
            return chosen;
        Take(Utils.GetRandom(candidates)!);
        while (chosen.Count < chipsCount && candidates.Count > 0)
        {
            var last = chosen[^1];
            var near = candidates.Where(slot => Utils.allSides.Any(side => last[side] == slot)).ToList();
            Take(Utils.GetRandom(near.Count > 0 ? near : candidates)!);
        }
        return chosen;

        void Take(Slot slot)
        {
            candidates.Remove(slot);
            chosen.Add(slot);
        }
    }
}
