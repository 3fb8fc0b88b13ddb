using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Boosters;

/// <summary>Paints a connected stretch of twelve pieces in one of the level's colours as the level starts.</summary>
public sealed class PaintBooster : ISingleUseBooster, ILevelRuleExclusive
{
    public int chipsCount = 12;

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchThreeSwapRule or MatchClickRule or MatchChainRule;

    /// <summary>The rocket that carries the paint to each piece, from under the board; set on the template. Without one the pieces are painted where they stand.</summary>
    public string rocektEffect = "";

    public override IEnumerator Logic()
    {
        var chosen = Stretch();
        if (SessionInfo.current is not { colorMask.Count: > 0 } session || chosen.Count == 0)
            yield break;
        var color = Utils.GetRandom(session.colorMask.Values.ToList())!;
        yield return Wait.Seconds(0.1f);
        foreach (var slot in chosen.ToList())
        {
            if (!Fly(slot, color, () => Paint(slot, color, chosen)))
                Paint(slot, color, chosen);
            yield return Wait.Seconds(0.1f);
        }
        while (chosen.Count > 0)
            yield return null;
    }

    static void Paint(Slot slot, ItemColor color, List<Slot> chosen)
    {
        if (Exists(slot))
            slot.Repaint(color);
        AudioAssistant.PlayOneShot("WeedCrush");
        chosen.Remove(slot);
    }

    /// <summary>Sends the paint to the slot in a rocket of its colour; answers whether one flies.</summary>
    bool Fly(Slot slot, ItemColor color, Action arrived)
    {
        if (rocektEffect.Length == 0 || SessionAssistant.main?.singleBoosterSpawnPoint is not { } from || Content.Emit<StrikeEffect>(rocektEffect) is not { } rocket)
            return false;
        if (FieldAssistant.main?.sceneFolder is { } folder)
            rocket.Node.SetParent(folder);
        rocket.Position = from.Position;
        rocket.Repaint(color);
        rocket.SetTarget(slot.Position);
        rocket.onReach = arrived;
        rocket.Play();
        return true;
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
