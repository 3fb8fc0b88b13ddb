using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Goals;
using Wendelmoor.Session;

namespace Wendelmoor.Tests.Game.Goals;

/// <summary>A level being played, reduced to what goals and the level screen read of it: a design, a score, moves and goals baked as the session bakes them.</summary>
internal sealed class GoalSession : IGoalSession
{
    public PlayingMode mode = PlayingMode.Wait;
    public int score;
    private int stars;
    public readonly List<ILevelGoal> goals = [];

    public GoalSession(LevelDesign design)
    {
        this.design = design;
        BoardSession.current = this;
    }

    /// <summary>A session of a level file's text.</summary>
    public static GoalSession Of(string level) => new(LevelDesign.Read(level, "test.xml"));

    public LevelDesign design { get; }
    public bool isPlaying { get; set; } = true;
    public bool isRunning => true;
    public int matchDate => 0;
    public area activeArea => design.area;
    public Dictionary<ItemColor, ItemColor> mask = new() { [ItemColor.Red] = ItemColor.Blue, [ItemColor.Green] = ItemColor.Yellow };
    public IReadOnlyDictionary<ItemColor, ItemColor> colorMask => mask;
    public IChipPhysic chipPhysic => IChipPhysic.defaultPhysic;

    public PlayingMode GetMode() => mode;

    public void SetMode(PlayingMode newMode) => mode = newMode;

    public int GetScore() => score;

    public int GetMovesCount() => design.movesCount;

    public List<ILevelGoal> GetGoals() => goals;

    public int GetStarCount() =>
        score >= design.thirdStarScore ? 3 : score >= design.secondStarScore ? 2 : score >= design.firstStarScore ? 1 : 0;

    /// <summary>Emits, sets up and initialises each goal of the design in entry order, as baking does.</summary>
    public GoalSession Bake()
    {
        foreach (var entry in design.goals)
        {
            var goal = Content.Emit<ILevelGoal>(entry.template!.Name)!;
            goal.SetInfo(entry, this);
            goals.Add(goal);
        }
        foreach (var goal in goals)
            goal.Initialize();
        return this;
    }

    /// <summary>Adds points and announces a changed star count, as the session does.</summary>
    public void AddScorePoint(int points)
    {
        score += points;
        Project.onScoreChanged.Invoke();
        if (GetStarCount() == stars)
            return;
        stars = GetStarCount();
        Project.onReachedTheStar.Invoke();
    }
}
