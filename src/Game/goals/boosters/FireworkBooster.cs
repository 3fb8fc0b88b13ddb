using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Boosters;

/// <summary>Bursts over the board in the colour of the piece the player taps, and sends a strike to every piece of that colour.</summary>
public sealed class FireworkBooster : AimedBooster
{
    /// <summary>How far the burst may stray from the middle of the view, in world units.</summary>
    const float Stray = 2f;

    /// <summary>Where the rocket rises from, below and beside its burst.</summary>
    static readonly Vector3 Launch = new(4f, 12f, 0f);

    /// <summary>The templates of the rising rocket and of the strikes; set on the template. Without a rocket the strikes start at the burst.</summary>
    public string rocketEffect = "", strikeEffect = "";

    protected override bool IsTarget(Slot candidate) => ItemColorUtils.IsPhysicalColor(candidate.color);

    public override IEnumerator Logic()
    {
        yield return Aim();
        if (canceled || slot is null || Rule is not { } rule)
            yield break;
        var color = slot.color;
        var kept = targets.Where(target => target.color == color).ToList();
        var burst = (GameCamera.main?.Position ?? Vector3.Zero) with { Z = 0f };
        burst += new Vector3(Chance.Range(-Stray, Stray), Chance.Range(-Stray, Stray), 0f);
        if (rocketEffect.Length > 0 && Content.Emit<StrikeEffect>(rocketEffect) is { } rocket)
        {
            rocket.Position = burst - Launch;
            rocket.SetTarget(burst);
            rocket.Play();
            while (Exists(rocket) && !rocket.IsComplete())
                yield return null;
        }
        foreach (var target in kept)
            Strike(burst, target, color);
        rule.matchDate++;
        Runner?.boosterMode = null;
    }

    void Strike(Vector3 from, Slot target, ItemColor color)
    {
        if (strikeEffect.Length == 0 || Content.Emit<StrikeEffect>(strikeEffect) is not { } strike)
        {
            target.HitAndScore();
            return;
        }
        if (FieldAssistant.main?.sceneFolder is { } folder)
            strike.Node.SetParent(folder);
        strike.Position = from;
        strike.Repaint(color);
        strike.SetTarget(target.Position);
        strike.onReach = () =>
        {
            if (Exists(target))
                target.HitAndScore();
        };
        strike.Play();
    }
}
