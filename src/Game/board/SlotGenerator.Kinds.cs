using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

public sealed partial class SlotGenerator
{
    private static OrderedDictionary<string, GeneratedWithProbability>? probabilities;
    private static OrderedDictionary<string, GeneratedWithCondition>? conditions;
    private static List<GeneratedChipController>? tryOrder;

    /// <summary>The kinds generated with a designed probability, by template name.</summary>
    public static OrderedDictionary<string, GeneratedWithProbability> probabilityChips => Kinds().probabilities;

    /// <summary>The kinds generated under a condition, by template name.</summary>
    public static OrderedDictionary<string, GeneratedWithCondition> conditionChips => Kinds().conditions;

    /// <summary>Every special kind in the order a generator tries them: the conditional ones first.</summary>
    public static IReadOnlyList<GeneratedChipController> generatedChips => Kinds().tryOrder;

    [ResetOnBoot]
    private static void ForgetKinds()
    {
        probabilities = null;
        conditions = null;
        tryOrder = null;
    }

    /// <summary>Builds the controllers once from the registered chip templates, in registration order.</summary>
    private static (OrderedDictionary<string, GeneratedWithProbability> probabilities, OrderedDictionary<string, GeneratedWithCondition> conditions, List<GeneratedChipController> tryOrder) Kinds()
    {
        if (probabilities is null || conditions is null || tryOrder is null)
        {
            var generated = Content.GetPrefabList<IChip>(chip => chip is IGenerated);
            probabilities = [];
            conditions = [];
            foreach (var chip in generated)
            {
                if (chip is IGeneratedWithCondition)
                    conditions.TryAdd(chip.Name, new GeneratedWithCondition(chip));
                if (chip is IGeneratedWithProbability)
                    probabilities.TryAdd(chip.Name, new GeneratedWithProbability(chip));
            }
            tryOrder = [.. conditions.Values, .. probabilities.Values];
        }
        return (probabilities, conditions, tryOrder);
    }
}
