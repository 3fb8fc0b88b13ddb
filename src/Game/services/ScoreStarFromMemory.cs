using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Session;

namespace Wendelmoor.Services;

/// <summary>The stars a level's best score has earned, as one picture of one, two or three stars.</summary>
public sealed class ScoreStarFromMemory : Component
{
    public required Image image { get; init; }
    public required string oneStar { get; init; }
    public required string twoStar { get; init; }
    public required string threeStar { get; init; }
    public int level { get; set; }

    protected override void OnEnabled() => Refresh();

    /// <summary>The stars of a level: how many of its three star scores the best score has reached, as the level itself counts them.</summary>
    public static int HowManyStars(int level)
    {
        if (LevelAssistant.GetDesign(level) is not { } design)
            return 0;
        var best = CurrentUser.main?.GetScore(level) ?? 0;
        return new[] { design.firstStarScore, design.secondStarScore, design.thirdStarScore }.Count(score => best > 0 && best >= score);
    }

    public void Refresh()
    {
        var picture = HowManyStars(level) switch { 1 => oneStar, 2 => twoStar, 3 => threeStar, _ => "" };
        image.Picture = picture;
        image.Enabled = picture.Length > 0;
    }
}
