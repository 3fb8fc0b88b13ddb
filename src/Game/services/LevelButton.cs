using System.Globalization;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Session;

namespace Wendelmoor.Services;

/// <summary>A level's button on the map, with its number and the stars the player has earned on it; pressing it starts the level.</summary>
public sealed class LevelButton : IMapButton
{
    public int level { get; set; }
    public ScoreStarFromMemory? stars { get; init; }
    public TextRenderer? levelNumber { get; init; }

    /// <summary>A level is locked until the one before it has a score.</summary>
    public static bool IsLocked(int level) => level >= 2 && (CurrentUser.main?.GetScore(level - 1) ?? 0) <= 0;

    /// <summary>The first level without a score whose previous one has a score.</summary>
    public static bool IsItCurrentLevel(int level) =>
        (CurrentUser.main?.GetScore(level) ?? 0) <= 0 && (level == 1 || (CurrentUser.main?.GetScore(level - 1) ?? 0) > 0);

    public void Initialize()
    {
        if (stars is not null)
        {
            stars.level = level;
            stars.Node.SetActive(true);
            stars.Resresh();
        }
        if (levelNumber is not null)
            levelNumber.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnClick()
    {
        LevelMapDisplayer.CloseAll();
        LevelAssistant.SelectDesign(level);
    }
}
