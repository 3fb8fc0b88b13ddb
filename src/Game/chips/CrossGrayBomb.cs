using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>The tap rule's line bomb, without a colour.</summary>
public sealed class CrossGrayBomb : LineBomb, ILevelRuleExclusive
{
    public bool IsCompatibleWith(LevelRule rule) => rule is MatchClickRule;
}
