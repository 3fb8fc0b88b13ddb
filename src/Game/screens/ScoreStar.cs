using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>Three stars of a preview or result screen, each shown when reached by the running score or by the player's best score of the level.</summary>
public sealed class ScoreStar : Component
{
    public Node? star1, star2, star3;

    /// <summary>Runs while the last star tested is reached, so a group of three plays once all three are; may be absent.</summary>
    public ClipPlayer? anim;

    public bool filled;

    public bool fromCurrentScore = true;

    protected override void OnEnabled()
    {
        star1?.SetActive(GetStar(StarType.First));
        star2?.SetActive(GetStar(StarType.Second));
        star3?.SetActive(GetStar(StarType.Third));
    }

    public bool GetStar(StarType star)
    {
        filled = StarScores.Reached(star, fromCurrentScore);
        anim?.Enabled = filled;
        return filled;
    }
}
