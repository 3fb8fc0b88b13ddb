using Wendelmoor.Board;
using Wendelmoor.Profile;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>The score each star needs, and whether a star is reached by the running score or by the player's best score of the selected level.</summary>
public static class StarScores
{
    public static int Of(LevelDesign design, StarType star) => star switch
    {
        StarType.First => design.firstStarScore,
        StarType.Second => design.secondStarScore,
        StarType.Third => design.thirdStarScore,
        _ => 0,
    };

    /// <summary>A star is reached when its score is at most the score; <see cref="StarType.None"/> always is.</summary>
    public static bool Reached(StarType star, bool fromCurrentScore)
    {
        if (fromCurrentScore)
            return SessionInfo.current is { } session ? Of(session.design, star) <= session.GetScore() : star == StarType.None;
        if (LevelDesign.selected is not { } design)
            return star == StarType.None;
        return Of(design, star) <= (CurrentUser.main?.GetScore(design.number) ?? 0);
    }
}
