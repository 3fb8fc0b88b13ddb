using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals;

namespace Wendelmoor.Session;

/// <summary>The record of the level being played: its design copy, rule, goals, colour mask, score and settings.</summary>
public sealed partial class SessionInfo : IBoardSession
{
    private static SessionInfo? _current;

    /// <summary>The running session; replaced at each start and kept after the level ends, so readers check <see cref="isPlaying"/>.</summary>
    public static SessionInfo? current
    {
        get => _current;
        set
        {
            _current = value;
            BoardSession.current = value;
        }
    }

    [ResetOnBoot]
    private static void ForgetSession() => _current = null;

    public readonly Settings settings = new();
    public IChipPhysic chipPhysic { get; private set; } = IChipPhysic.defaultPhysic;
    public int deepIndex;
    public bool baked { get; private set; }
    private area _activeArea;
    public readonly List<ILevelGoal> goals = [];

    /// <summary>The level add-ons that run a routine of their own after each move.</summary>
    public readonly List<Chips.IReactionProvider> reactionProviders = [];
    public LevelRule? rule { get; private set; }
    private readonly LevelDesign _design;
    public bool isPlaying { get; set; }
    public int score;
    public Dictionary<ItemColor, ItemColor> colorMask = [];
    public bool boosterSelected;

    /// <summary>The booster armed by the player, chosen on the menu before the level or from a button under the board; the rule runs it.</summary>
    public Goals.Boosters.IBooster? mBooster;
    public int starCount;
    private bool _isCompleteTarget;

    /// <summary>A session of the design: a full read of it when only its header was read, copied, masked and baked.</summary>
    public SessionInfo(LevelDesign levelDesign)
    {
        _design = (levelDesign.IsLoaded() ? levelDesign : levelDesign.Load()).Clone();
        SetMask();
        Bake(true);
    }

    public LevelDesign design => _design;

    public area activeArea => _activeArea;

    public int level => _design.number;

    /// <summary>Generators make chips for as long as the session lasts.</summary>
    public bool isRunning => true;

    public int matchDate => rule?.matchDate ?? 0;

    IReadOnlyDictionary<ItemColor, ItemColor> IBoardSession.colorMask => colorMask;

    public PlayingMode GetMode() => rule?.GetMode() ?? PlayingMode.NA;

    public void SetMode(PlayingMode mode) => rule?.SetMode(mode);

    public int GetMovesCount() => _design.movesCount;

    public int GetScore() => score;

    public List<ILevelGoal> GetGoals() => goals;

    public List<Chips.IReactionProvider> GetReactions() => reactionProviders;

    /// <summary>A provider added during play; its routine joins the per-move reactions from the next move on.</summary>
    public void AddReaction(Chips.IReactionProvider provider) => reactionProviders.Add(provider);

    /// <summary>The stars the score has earned, tested from the third down.</summary>
    public int GetStarCount()
    {
        if (score >= _design.thirdStarScore)
            return 3;
        if (score >= _design.secondStarScore)
            return 2;
        return score >= _design.firstStarScore ? 1 : 0;
    }

    public StarType GetStar() => (StarType)GetStarCount();

    public void AddScorePoint(int count)
    {
        score += count;
        Project.onScoreChanged.Invoke();
        var stars = GetStarCount();
        if (stars == starCount)
            return;
        starCount = stars;
        Project.onReachedTheStar.Invoke();
    }

    /// <summary>Takes one move when one is left, and answers whether it could.</summary>
    public bool BurnMove()
    {
        if (_design.movesCount < 1)
            return false;
        _design.movesCount--;
        return true;
    }

    public void AddMove() => AddMove(1);

    public void AddMove(int amount) => _design.movesCount += amount;

    public bool OutOfLimit() => _design.movesCount < 1;

    /// <summary>Whether every goal is complete; once they were, the level stays complete for the rest of the session.</summary>
    public bool IsCompleteTarget()
    {
        if (_isCompleteTarget)
            return true;
        foreach (var goal in goals)
        {
            if (!goal.IsComplete())
                return false;
        }
        return _isCompleteTarget = true;
    }

    public bool IsFaildedTarget() => goals.Exists(goal => goal.IsFailed());
}
