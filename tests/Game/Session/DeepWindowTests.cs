/*
 * Checks which rows of a deep level are visible, at the start and after its goal asks for a shift.
 * Boot registers the project and the prefabs, and must run before Deep, which looks them up by
 * name to build a session from a design. The nested Digger goal supplies the direction and the
 * number of rows.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Scenes.Session;
using Wendelmoor.Session;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

public sealed class DeepWindowTests
{
    /// <summary>
    /// The board is 10 rows high and 4 are visible, so the top window begins at row 10 - 4 = 6.
    /// With null the level has no deep goal and still opens there.
    /// </summary>
    [Theory]
    [InlineData(null, 6)]
    [InlineData(DeepLevelDirection.Down, 6)]
    [InlineData(DeepLevelDirection.Up, 0)]
    public void A_deep_level_opens_on_its_top_rows_unless_its_deep_goal_travels_up(DeepLevelDirection? direction, int bottomRow)
    {
        using var engine = Boot();

        var session = Deep(direction);

        Assert.Equal((bottomRow, new area(new int2(0, bottomRow), new int2(5, 4))), (session.deepIndex, session.activeArea));
    }

    /// <summary>
    /// From row 6, a shift of -2 leads to 4, -10 stops at 0, and 3 stays at 6, the highest start.
    /// The result is true when the window moved, or when force is set even though it stayed.
    /// </summary>
    [Theory]
    [InlineData(-2, false, true, 4)]
    [InlineData(-10, false, true, 0)]
    [InlineData(3, false, false, 6)]
    [InlineData(0, false, false, 6)]
    [InlineData(0, true, true, 6)]
    public void The_window_moves_as_far_as_the_deep_goal_asks_and_no_further_than_the_board(int rows, bool force, bool moved, int bottomRow)
    {
        using var engine = Boot();
        var session = Deep(DeepLevelDirection.Down);
        ((Digger)session.goals[0]).rows = rows;

        Assert.Equal(moved, session.DeepIndexUpdate(force));
        Assert.Equal(bottomRow, session.activeArea.position.y);
    }

    private static TestEngine Boot()
    {
        var engine = new TestEngine(resets: [typeof(Content).Assembly]);
        engine.Scene.Add("Project").Add(new Project());
        engine.Scene.Add("Content").Add(new Content
        {
            cItems = [new(SessionScene.Swap), new(new Template("Digger", static () =>
            {
                var node = new Node();
                node.Add(new Digger());
                return node;
            }))],
        });
        return engine;
    }

    private static SessionInfo Deep(DeepLevelDirection? direction)
    {
        var design = new LevelDesign { type = Content.GetPrefab("Swap"), deep = true, deepHeight = 10, fieldSize = new int2(5, 4) };
        // Without a direction the goal list stays empty, which is how the null case gets a deep
        // level with no deep goal.
        if (direction is { } way)
            design.goals.Add(new LevelGoalInfo(Content.GetPrefab("Digger")) { parameters = [new LevelParameter("up") { Bool = way == DeepLevelDirection.Up }] });
        return new SessionInfo(design);
    }

    /// <summary>A deep goal that travels the way its entry says and asks for the rows a test sets.</summary>
    private sealed class Digger : QuietGoal, IDeepLevelGoal
    {
        /// <summary>
        /// Negative values move the window down. ChangeDeepIndex reads the field on each call, so a
        /// test can set it after the session is built.
        /// </summary>
        public int rows;
        private DeepLevelDirection direction;

        public override void SetInfo(LevelGoalInfo info, SessionInfo session) =>
            direction = info["up"].Bool ? DeepLevelDirection.Up : DeepLevelDirection.Down;

        /// <summary>
        /// Neither completing nor failing keeps this goal from deciding the level while the window
        /// is being tested.
        /// </summary>
        public override bool IsComplete() => false;

        public override bool IsFailed() => false;

        public DeepLevelDirection GetDirection() => direction;

        public int ChangeDeepIndex() => rows;
    }
}
