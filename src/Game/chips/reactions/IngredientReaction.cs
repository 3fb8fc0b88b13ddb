using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>Collects the ingredients that stand on their holders, and again after each settling until none is left there.</summary>
public sealed class IngredientReaction : Reaction
{
    public override int GetPriority() => -100;

    public override ReactionType GetReactionType() => ReactionType.Match;

    public override IEnumerator React()
    {
        IngredientChip.lastDestroyDate = 0;
        var arrived = ILiveContent.GetAll<IngredientHolder>(holder => holder.slot?.chip is IngredientChip)
            .Select(holder => holder.slot!.chip!)
            .ToList();
        if (arrived.Count == 0)
            yield break;
        var context = new HitContext(HitReason.Reaction);
        foreach (var ingredient in arrived)
            ingredient.Hit(context);
        // A holder out of a deep level's window, or an ingredient made on its holder this very step, takes no hit;
        // the reaction repeats only while it collects, or it would wait for them for ever.
        if (!arrived.Exists(static ingredient => ingredient.destroying || !SceneObject.Exists(ingredient)))
            yield break;
        yield return ReactionResult.GravityAndRepeate;
        yield return Wait.Seconds(1f);
    }
}
