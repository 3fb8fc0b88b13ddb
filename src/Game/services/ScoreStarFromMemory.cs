using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Session;

namespace Wendelmoor.Services;

/// <summary>The stars a level's best score has earned, as one picture of one, two or three stars.</summary>
public sealed class ScoreStarFromMemory : Component
{
    /// <summary>The picture that shows the stars: an interface image, a sprite in the world, or both.</summary>
    public Image? image { get; init; }
    public SpriteRenderer? srenderer { get; init; }
    public required string oneStar { get; init; }
    public required string twoStar { get; init; }
    public required string threeStar { get; init; }
    public int level { get; set; }

    protected override void OnEnabled() => Resresh();

    /// <summary>The stars of a level: how many of its three star scores the best score has reached, as the level itself counts them.</summary>
    public static int HowManyStars(int level)
    {
        if (LevelAssistant.GetDesign(level) is not { } design)
            return 0;
        var best = CurrentUser.main?.GetScore(level) ?? 0;
        return new[] { design.firstStarScore, design.secondStarScore, design.thirdStarScore }.Count(score => best > 0 && best >= score);
    }

    public void Resresh()
    {
        var picture = HowManyStars(level) switch { 1 => oneStar, 2 => twoStar, 3 => threeStar, _ => "" };
        if (image is not null)
        {
            image.Picture = picture;
            image.Enabled = picture.Length > 0;
        }
        if (srenderer is not null)
        {
            srenderer.Picture = picture.Length > 0 ? picture : null;
            srenderer.Enabled = picture.Length > 0;
        }
    }
}
