using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Goals.Boosters;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>A row of booster buttons of one family, built afresh each time the row is switched on, for the boosters that suit the running level.</summary>
public sealed class BoosterPanel : Component
{
    public enum Type
    {
        SingleUse = 0,
        MultipleUse = 1,
    }

    public Type type;

    /// <summary>Makes one button; set in the scene.</summary>
    public Func<BoosterButton>? button;

    protected override void OnEnabled()
    {
        foreach (var child in Node.Children.ToArray())
        {
            child.SetActive(false);
            child.Destroy();
        }
        var boosters = Content.GetPrefabList<IBooster>(booster => type == Type.SingleUse ? booster is ISingleUseBooster : booster is IMultipleUseBooster)
            .OrderBy(static booster => booster.Node.Name, StringComparer.Ordinal);
        if (type == Type.SingleUse)
            BoosterMenu.main?.boosterHighlights.Clear();
        foreach (var booster in boosters.Where(Validate))
        {
            if (button?.Invoke() is not { } made)
                continue;
            made.Node.SetActive(false);
            made.Node.SetParent(Node);
            made.Node.LocalPosition = Vector3.Zero;
            made.Node.LocalRotation = Quaternion.Identity;
            made.Node.LocalScale = Vector3.One;
            made.Node.Name = booster.Node.Name;
            made.SetBooster(booster);
            made.Node.SetActive(true);
            if (type == Type.SingleUse && made.highlighted is { } highlight)
            {
                BoosterMenu.main?.boosterHighlights.Add(highlight);
                highlight.Name += "_" + booster.itemID;
            }
        }
    }

    /// <summary>Whether a booster may be offered in the running session: it must suit the level's rule, and one of its goals when it asks for one.</summary>
    public static bool Validate(IBooster booster)
    {
        if (SessionInfo.current is not { } session)
            return true;
        if (booster is ILevelRuleExclusive exclusive && (session.rule is not { } rule || !exclusive.IsCompatibleWith(rule)))
            return false;
        return booster is not IGoalExclusive goalExclusive || session.GetGoals().Exists(goalExclusive.IsCompatibleWithGoal);
    }
}
