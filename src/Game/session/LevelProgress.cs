using System.Globalization;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>The player's progress through the levels, one stored number: the next level to play, shown on the home screen's play button and raised by every win.</summary>
public sealed class LevelProgress(StoredSettings store) : Component
{
    public const string CurrentLevelKey = "CURRENT_LEVEL";

    /// <summary>Every fifth win opens a room, so the level after it makes the room button call for attention.</summary>
    const int RoomEvery = 5;

    /// <summary>The first one created; the city, the rooms and the tasks read progress through it.</summary>
    public static LevelProgress? Instance => Sole<LevelProgress>.Instance;

    /// <summary>The play button's label, which shows <see cref="currentLevel"/>.</summary>
    public Label? nextLevelButtonText { get; init; }

    /// <summary>The picture of the message shown past the last level.</summary>
    public string? maxLevelSprite { get; init; }

    /// <summary>The number of the last playable level, set in the scene.</summary>
    public int maxLevel { get; init; }

    /// <summary>The next level to play; it never goes down.</summary>
    public int currentLevel { get; private set; }

    /// <summary>Set when a level after a room's opening becomes current; the room view plays its reveal and clears it. Never stored.</summary>
    public bool highlightRoomButton;

    public int GetMaxLevel() => maxLevel;

    /// <summary>Every playable level is won: no level is current any more, and none follows the last one won.</summary>
    public bool AllLevelsWon => currentLevel > maxLevel;

    /// <summary>Called by the win sequence: the next level becomes current, and is stored at once.</summary>
    public void LevelIncrement()
    {
        currentLevel++;
        Refresh();
        store.SetInt(CurrentLevelKey, currentLevel);
        store.RequestSave();
        if (currentLevel > 0 && (currentLevel - 1) % RoomEvery == 0)
            highlightRoomButton = true;
        if (currentLevel >= maxLevel)
            Services.S_Firebase.Instance?.LogGameCompletion();
    }

    /// <summary>The home screen's play button: the current level starts, or past the last level a message says more are coming.</summary>
    public void NextLevelButtonOnClick()
    {
        if (!AllLevelsWon)
            LevelAssistant.SelectDesign(currentLevel);
        else
            InfoPanel.Instance?.ShowInfoPanel("Max Level Reached", "The story continues and more levels coming soon on the next update!", "Confirm", "", false, maxLevelSprite, -1);
    }

    public void Refresh()
    {
        if (nextLevelButtonText is not null)
            nextLevelButtonText.Text = currentLevel.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreated()
    {
        Sole<LevelProgress>.Claim(this);
        currentLevel = store.GetInt(CurrentLevelKey, 1);
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnDestroyed()
    {
        Sole<LevelProgress>.Release(this);
    }
}
