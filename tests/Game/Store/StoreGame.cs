using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Wendelmoor.Store;
using Wendelmoor.Tests.Game.Session;

namespace Wendelmoor.Tests.Game.Store;

/// <summary>The real game on a one-move level, with the ways to the store's screens and days of the device clock to boot on.</summary>
static class StoreGame
{
    public const string HomeButtons = StoreTour.HomeButtons;
    public const string FieldButtons = StoreTour.FieldButtons;
    public const string SheetCancel = "Interface/Canvas/StandIns/PurchaseSheet/Sheet/Card/Buttons/Cancel";
    public const string AdClose = "Interface/Canvas/StandIns/AdCard/Ad/Card/Close";
    public const string WinContinue = "Interface/Canvas/Pages/YouWin/Card/Continue";
    public const string InfoTitle = "Interface/Canvas/MessageBoxes/InfoPanel/Box/Card/Ribbon/Title";

    /// <summary>Monday the second of March, at nine; the days after it follow.</summary>
    public static readonly DateTimeOffset Monday = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    /// <summary>A level won by its one sure move, numbered as the player's level is.</summary>
    /// <remarks>A second level follows it, so that winning it leaves the player short of the last level's message.</remarks>
    public static FixtureLevels Levels(int number = 1) =>
        new(("a.xml", FixtureLevels.Level(number, moves: 5, thirdStar: 3)), ("b.xml", FixtureLevels.Level(number + 1, moves: 5, thirdStar: 3)));

    /// <summary>A game whose player is at a level, on a day, with the day's reward already offered, so nothing stands over the home screen.</summary>
    public static HostOptions At(int level = 1, DateTimeOffset? day = null, Action<StoredSettings>? prepare = null)
    {
        var start = day ?? Monday;
        return Levels(level).Options.WithSave(store =>
        {
            store.SetInt(LevelProgress.CurrentLevelKey, level);
            store.SetText(DailyRewardPanel.DateKey, StoredDate.Text(start.DateTime.Date));
            prepare?.Invoke(store);
        }) with
        { Start = start };
    }

    public static CurrentUser Player => CurrentUser.main!;

    public static Driver Ready(this Driver game) =>
        game.Until(() => Purchaser.Instance!.IsInitialized && LocalAdService.Instance!.IsLoaded(), "the store's services to be ready");

    /// <summary>Plays the level to its win and goes home through the win page.</summary>
    public static Driver WinAndGoHome(this Driver game)
    {
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        game.Until(Autoplayer.Ended, "the win page").Frames(30);
        Autoplayer.PressThroughWin(game);
        return game.Until(() => StoryPlayer.AtHome(game), "the way home");
    }

    /// <summary>Runs frames for some real seconds of the game, as a player waiting would.</summary>
    public static Driver Wait(this Driver game, float seconds)
    {
        var until = Time.RealSeconds + seconds;
        return game.Until(() => Time.RealSeconds >= until, $"{seconds} s to pass", seconds + 5f);
    }

    /// <summary>The stored settings as the last save wrote them, for the next boot.</summary>
    public static string Saved(Driver game) => game.Host.Store.SavedText ?? throw new InvalidOperationException("Nothing was saved.");

    public static bool SoundPaused => AudioAssistant.main is { } audio && (audio.music.IsPaused || audio.sfx.IsPaused);
}
