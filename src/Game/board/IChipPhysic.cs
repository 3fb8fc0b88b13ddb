using System.Reflection;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>A falling rule: decides which slot a chip that is ready to move on falls into.</summary>
public abstract class IChipPhysic
{
    private static OrderedDictionary<string, IChipPhysic>? registry;

    [ResetOnBoot]
    private static void ForgetRules() => registry = null;

    /// <summary>One shared instance of every rule, by name ("Straight", "Realistic").</summary>
    public static OrderedDictionary<string, IChipPhysic> physics => registry ??= Register();

    /// <summary>The rule marked as the default, else the first registered.</summary>
    public static IChipPhysic defaultPhysic =>
        physics.Values.FirstOrDefault(rule => rule.GetType().IsDefined(typeof(DefaultChipPhysicAttribute))) ?? physics.GetAt(0).Value;

    /// <summary>The rule of that name; an empty or unknown name gives the default rule.</summary>
    public static IChipPhysic Find(string name) => physics.GetValueOrDefault(name) ?? defaultPhysic;

    public static string GetName(IChipPhysic rule) => Utils.NameFormat(rule.GetType().Name, "", "ChipPhysic", addSpaces: true);

    /// <summary>The slot exists and holds neither a chip nor a block.</summary>
    public static bool IsAvailableForFalling(Slot? slot) => slot is { chip: null, block: null };

    /// <summary>The slot the chip of <paramref name="currentSlot"/> falls into, or none.</summary>
    public abstract Slot? GetFallingSlot(Slot currentSlot);

    /// <summary>Called once per board after the slots are linked.</summary>
    public virtual void Initialize()
    {
    }

    private static OrderedDictionary<string, IChipPhysic> Register()
    {
        var rules = new OrderedDictionary<string, IChipPhysic>();
        foreach (var type in Utils.FindInheritorTypes<IChipPhysic>().Where(type => !type.IsAbstract))
        {
            var rule = (IChipPhysic)Activator.CreateInstance(type)!;
            rules.Add(GetName(rule), rule);
        }
        return rules;
    }
}

/// <summary>Marks the falling rule that a level without one uses.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DefaultChipPhysicAttribute : Attribute;
