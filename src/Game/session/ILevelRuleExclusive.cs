namespace Wendelmoor.Session;

/// <summary>A content, booster or bonus that suits only some match rules.</summary>
public interface ILevelRuleExclusive
{
    bool IsCompatibleWith(LevelRule rule);
}
