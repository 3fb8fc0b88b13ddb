using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Boosters;

/// <summary>A box that opens into one of its pre-level boosters, drawn among those the level would offer, and does what that one does.</summary>
/// <remarks>It suits no rule of its own, so no booster row offers the box itself.</remarks>
public sealed class SurpriseBooster : ISingleUseBooster, ILevelRuleExclusive
{
    /// <summary>The templates of the boosters that may be inside; set on the template.</summary>
    public List<string> boostersInside = [];

    /// <summary>The booster the box opened into.</summary>
    public ISingleUseBooster? logic;

    public bool IsCompatibleWith(LevelRule rule) => false;

    public override void Initialize()
    {
        base.Initialize();
        Log.Info("The surprise box holds " + string.Join(", ", boostersInside));
        var offered = boostersInside.Select(static name => Content.GetPrefab<ISingleUseBooster>(name)).OfType<ISingleUseBooster>().Where(BoosterPanel.Validate).ToList();
        if (Utils.GetRandom(offered) is not { } chosen || Content.Emit(chosen) is not { } made)
            return;
        made.Node.SetParent(Node);
        made.Node.LocalPosition = System.Numerics.Vector3.Zero;
        made.Initialize();
        logic = made;
    }

    public override IEnumerator Logic() => logic?.Logic() ?? Nothing();

    public override string FirstMessage() => logic?.FirstMessage() ?? base.FirstMessage();

    public override void OnKill()
    {
        logic?.Kill();
        base.OnKill();
    }

    static IEnumerator Nothing()
    {
        yield break;
    }
}
