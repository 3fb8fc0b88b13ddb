/*
 * Follows the stars counter through score changes in a real session, with stars at 100, 200 and
 * 300 points.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Goals;
using Xunit;

namespace Wendelmoor.Tests.Game.Goals;

public sealed class StarsGoalTests : IDisposable
{
    private readonly LevelScreenRig rig = new(LevelScreenRig.Level("""<goal type="StarsGoal" />"""));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_stars_counter_shows_the_stars_still_to_earn_and_is_done_at_the_third()
    {
        var goal = (StarsGoal)rig.session.goals[0];
        Assert.Equal(["3"], rig.Shown());

        rig.session.AddScorePoint(120);
        Assert.Equal(["2"], rig.Shown());

        // The total is 180, still below 200, so no star is added.
        rig.session.AddScorePoint(60);
        Assert.Equal(["2"], rig.Shown());
        Assert.False(goal.IsComplete());

        // The total of 330 passes the second and third thresholds at once.
        rig.session.AddScorePoint(150);
        Assert.Equal(["done"], rig.Shown());
        Assert.True(goal.IsComplete());
        // Once complete, the goal no longer listens for stars.
        Assert.Equal(0, Project.onReachedTheStar.listenerCount);
    }

    [Fact]
    public void Between_levels_the_stars_counter_shows_all_three()
    {
        rig.session.isPlaying = false;
        // 150 points would earn a star during play.
        rig.session.AddScorePoint(150);

        Assert.Equal(["3"], rig.Shown());
    }
}
