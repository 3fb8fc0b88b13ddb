/*
 * Checks that stars and star pictures follow the player's best score for the selected level, not a
 * running score. The single test sets the static selection and user, builds one group with a
 * ScoreStar and three pictures with a StarImageActivator, then runs one frame and compares both
 * with the same expected row. Dispose clears the selection before the engine goes.
 */
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Screens;

public sealed class ResultStarsTests : IDisposable
{
    private readonly TestEngine engine = new(resets: typeof(StarScores).Assembly);

    public void Dispose()
    {
        LevelDesign.selected = null;
        engine.Dispose();
    }

    /// <summary>Stars of the selected level by the player's best score: star scores 100, 200 and 300, or a first star that needs nothing.</summary>
    [Theory]
    [InlineData(null, 100, new[] { false, false, false })]
    [InlineData(null, 0, new[] { true, false, false })]
    [InlineData(200, 100, new[] { true, true, false })]
    [InlineData(450, 100, new[] { true, true, true })]
    public void A_preview_shows_the_stars_that_the_best_score_of_the_level_reached(int? best, int firstStar, bool[] shown)
    {
        // Reaching a star score exactly is enough: a best of 200 passes 100 and 200 but not 300.
        // With no best score the player stands at 0, which still earns a first star that needs 0.
        LevelDesign.selected = new LevelDesign { number = 4, firstStarScore = firstStar };
        CurrentUser.main = new CurrentUser();
        if (best is { } score)
            CurrentUser.main.sessions[4] = new User.LevelStatistic { bestScore = score };
        var group = new Node("Stars");
        var stars = new[] { new Node("Star1"), new Node("Star2"), new Node("Star3") };
        foreach (var star in stars)
            star.SetParent(group);
        var player = group.Add(new ClipPlayer());
        var result = group.Add(new ScoreStar { star1 = stars[0], star2 = stars[1], star3 = stars[2], anim = player, fromCurrentScore = false });
        var pictures = new Node("Pictures");
        var images = Enumerable.Range(1, 3).Select(star =>
        {
            var picture = new Node("Picture" + star);
            picture.SetParent(pictures);
            var image = picture.Add(new Image());
            picture.Add(new StarImageActivator { starType = (StarType)star, fromCurrentScore = false, image = image });
            return image;
        }).ToArray();

        // The nodes join the scene only once they are fully wired, and the frame after that sets
        // their stars.
        engine.Scene.Add(group);
        engine.Scene.Add(pictures);
        engine.Step();

        Assert.Equal(shown, stars.Select(star => star.ActiveSelf));
        Assert.Equal(shown, images.Select(image => image.Enabled));
        // The group's clip player is on only when the third star is reached.
        Assert.Equal(shown[2], player.Enabled);
        // Asking for no star is answered with true in each case, even when nothing was scored.
        Assert.True(result.GetStar(StarType.None));
    }
}
