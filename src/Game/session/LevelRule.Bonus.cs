using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;

namespace Wendelmoor.Session;

public abstract partial class LevelRule
{
    /// <summary>The level's completion bonus, emitted on first need and kept for the rest of the level.</summary>
    public CompleteBonus? bonus;

    /// <summary>
    /// The completion bonus that the level names, emitted the first time it is asked for; none when the level has no
    /// bonus or its bonus does not suit this rule. The session's bonus mode runs one pass of it.
    /// </summary>
    public CompleteBonus? GetBonus()
    {
        if (bonus is not null && Exists(bonus))
            return bonus;
        if (session.design.bonus?.Prototype.GetComponent<CompleteBonus>() is not { } template
            || template is ILevelRuleExclusive exclusive && !exclusive.IsCompatibleWith(this))
            return null;
        bonus = Content.Emit(template);
        if (bonus is not null && FieldAssistant.main is { sceneFolder: { } folder } && Exists(folder))
            bonus.Node.SetParent(folder);
        return bonus;
    }
}
