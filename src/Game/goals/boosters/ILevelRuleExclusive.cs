using Wendelmoor.Session;

namespace Wendelmoor.Goals.Boosters;

/// <summary>A booster or content that suits only some of the match rules.</summary>
public interface ILevelRuleExclusive
{
    bool IsCompatibleWith(LevelRule rule);
}
