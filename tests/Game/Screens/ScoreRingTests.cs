/*
 * Checks the score ring of the level screen: its fill, its running number and its three star
 * marks. LevelScreenRig boots the game on a level whose stars stand at 100, 200 and 300. Tests
 * write the score straight into the session, run frames, and read the ring back through Lit, Fill
 * and Score, which look the nodes up anew at each call. The last test needs no frames and checks
 * the arithmetic that places a notch.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Goals;
using Xunit;

namespace Wendelmoor.Tests.Game.Screens;

public sealed class ScoreRingTests : IDisposable
{
    private static readonly string Level = LevelScreenRig.Level("""<goal type="StarsGoal" />""");

    private readonly LevelScreenRig rig = new(Level);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The notch nodes carry the star's number in their names, so the enum value picks the path.
    /// </summary>
    private ScoreBarStar Mark(StarType star) => rig.Find($"{LevelScreenRig.Ring}/Notch{(int)star}/Mark").GetComponent<ScoreBarStar>()!;

    private bool[] Lit() => [.. new[] { StarType.First, StarType.Second, StarType.Third }.Select(star => Mark(star).image!.Enabled)];

    private float Fill => rig.Find($"{LevelScreenRig.Ring}/Fill").GetComponent<Image>()!.FillAmount;

    private string Score => rig.Find($"{LevelScreenRig.Ring}/Score").GetComponent<Label>()!.Text;

    [Fact]
    public void A_score_that_passes_two_stars_in_one_move_lights_both_marks()
    {
        Assert.Equal([false, false, false], Lit());
        Assert.Equal(0f, Fill);

        rig.session.score = 250;
        rig.game.Frames(1);

        Assert.Equal([true, true, false], Lit());
        Assert.True(Mark(StarType.Second).anim!.IsPlaying("StarPop"));
        // The fill is the score's share of the third star's score, 250 of 300. At 400 below it
        // stops at 1.
        Assert.Equal(250f / 300f, Fill, 3);

        rig.session.score = 400;
        rig.game.Frames(1);

        Assert.Equal([true, true, true], Lit());
        Assert.Equal(1f, Fill);
    }

    [Fact]
    public void The_score_runs_after_the_real_score_through_a_full_bar_in_about_three_seconds()
    {
        rig.session.score = 300;
        rig.game.Seconds(1.5f);
        var halfway = int.Parse(Score, System.Globalization.CultureInfo.InvariantCulture);

        // The number climbs at about 100 points a second, so 1.5 s bring it close to 150, and it
        // may lag a little but not lead. After 3.5 s in all it has reached 300.
        Assert.InRange(halfway, 120, 150);
        rig.game.Seconds(2f);
        Assert.Equal("300", Score);
    }

    [Fact]
    public void Showing_the_level_screen_in_the_middle_of_a_level_shows_the_score_and_the_stars_at_once()
    {
        rig.session.score = 210;
        // The score changes just before the level page is left, with no frame between. On return
        // the ring must catch up at once, without the run of the number or the pop of a star.
        UIAssistant.main!.ShowPage(Wendelmoor.Scenes.Shell.InterfaceScene.HomePage, immediate: true);
        rig.game.Frames(2);
        rig.ShowLevelScreen();

        Assert.Equal("210", Score);
        Assert.Equal([true, true, false], Lit());
        Assert.False(Mark(StarType.First).anim!.IsPlaying());
    }

    [Fact]
    public void A_level_begun_again_on_the_same_screen_starts_with_an_empty_ring_and_pops_its_first_star_again()
    {
        rig.session.score = 150;
        rig.game.Frames(1);
        Assert.Equal([true, false, false], Lit());

        // Only the session object is swapped while the page stays open, so the ring has to notice
        // the new session by itself and empty.
        SessionInfo.current = new SessionInfo(LevelDesign.Read(Level, "test.xml")) { isPlaying = true };
        rig.game.Seconds(0.5f);
        Assert.Equal([false, false, false], Lit());
        Assert.Equal((0f, "0"), (Fill, Score));

        SessionInfo.current.score = 150;
        rig.game.Frames(1);
        Assert.Equal([true, false, false], Lit());
        Assert.True(Mark(StarType.First).anim!.IsPlaying("StarPop"));
    }

    [Theory]
    [InlineData(300, 0f, 1f)]
    [InlineData(100, 0.8660254f, -0.5f)]
    [InlineData(200, -0.8660254f, -0.5f)]
    public void A_notch_sits_at_its_share_of_the_third_star_clockwise_from_the_top(int starScore, float x, float y)
    {
        // The share of a full turn gives the angle from the top, with x as its sine and y as its
        // cosine. For 100 of 300 that is 120 degrees, so (0.866, -0.5), and at 95 from the centre
        // of a ring of radius 100 the notch sits near (82.27, -47.5).
        var place = ScoreBarNotch.Place(starScore / 300f, 100f);

        Assert.Equal(x * 95f, place.X, 2);
        Assert.Equal(y * 95f, place.Y, 2);
    }
}
