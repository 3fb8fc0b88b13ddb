/*
 * Boots the game through a `Driver` with a hundred levels and a chosen current level in the save,
 * then taps scene paths as a player would and reads the result from the screen and the
 * controllers. `AtLevel` gives most tests their game, while the test that wins a level boots a
 * development build so that `WinByConsole` can end it. The city, the rooms and the level session
 * are reached through static instances, so each is read after the boot or tap that sets it up.
 * Waits in frames or seconds between a tap and its assertion let screens and animations settle.
 */
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Services;
using Wendelmoor.Session;
using Wendelmoor.Store;
using Wendelmoor.Town;
using Xunit;

namespace Wendelmoor.Tests.Game.Town;

/// <summary>The city path of a hundred levels, read and pressed as a player sees it: which paws take a press, what stands beside them, what the rooms hold.</summary>
public sealed class CityPathTests
{
    const string Stage = "Interface/Canvas/CatStage";
    const string StagePlay = Stage + "/Card/Play";

    /// <summary>
    /// The level goes into the save before the boot, so the game comes up already standing there.
    /// The day's reward is claimed after 30 frames, before any test presses the path.
    /// </summary>
    static Driver AtLevel(int level) =>
        StoreTour.ClaimTodaysReward(Driver.Boot(new HostOptions().WithLevels(100).WithSave(s => s.SetInt(LevelProgress.CurrentLevelKey, level))).Frames(30));

    static string Paw(int level) => $"City/Buttons/Level{level}";

    /// <summary>
    /// The property pattern also covers a null session, so this reads false before any level has
    /// begun.
    /// </summary>
    static bool Playing => SessionInfo.current is { isPlaying: true };

    /// <summary>
    /// The other paws are the next one (4 after 3, 13 after 12) and one further up the path (16
    /// after 12).
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(12, 13)]
    [InlineData(12, 16)]
    public void Only_the_current_levels_paw_starts_its_level(int current, int other)
    {
        using var game = AtLevel(current).Seconds(3f);

        // The driver throws when nothing under the path takes a press. The message is checked too,
        // so that a different driver failure cannot pass for a refused paw.
        var refused = Assert.Throws<DriverFailure>(() => game.Tap(Paw(other)));
        Assert.Contains("nothing takes a press", refused.Message);
        Assert.False(Playing);

        Autoplayer.PressMenuPlay(game.Tap(Paw(current))).Until(() => Playing, "the level to start");
        Assert.Equal(current, SessionInfo.current!.level);
    }

    /// <summary>
    /// Level 5 has a cat, so its paw leads to a stage first. The test checks that nothing plays
    /// until the stage's own button is pressed, and that the stage and its cat are gone afterwards.
    /// </summary>
    [Fact]
    public void Level_5s_paw_opens_the_cat_stage_whose_play_alone_starts_the_level()
    {
        using var game = AtLevel(5).Seconds(3f);

        game.Tap(Paw(5)).Frames(10);
        Assert.True(game.IsShown(Stage));
        Assert.False(Playing);
        Assert.Equal("Marlo", game.Label(Stage + "/Card/Ribbon"));
        // Kept in a local because the stage has closed by the time the cat is checked for having
        // been destroyed.
        var cat = CatStageOverlay.Instance!.catToDestroy!;
        game.Seconds(0.6f);
        Assert.Equal("Sit(Meows)", cat.GetComponent<Animator>()!.CurrentStateName);

        Autoplayer.PressMenuPlay(game.Tap(StagePlay)).Until(() => Playing, "level 5 to start");
        Assert.Equal(5, SessionInfo.current!.level);
        Assert.False(game.IsShown(Stage));
        Assert.False(cat.IsAlive);
    }

    /// <summary>Level, buttons shown, models standing beside the path, rooms and cats unlocked in the room view.</summary>
    [Theory]
    [InlineData(1, 35, 20, 1, 0)]
    [InlineData(6, 40, 19, 1, 1)]
    [InlineData(20, 54, 17, 1, 3)]
    [InlineData(21, 55, 16, 2, 3)]
    [InlineData(26, 60, 15, 2, 4)]
    [InlineData(100, 100, 1, 5, 15)]
    [InlineData(101, 100, 0, 6, 15)]
    public void The_current_level_sets_the_paws_the_cats_and_rooms_beside_them_and_the_rooms_unlocked(
        int current, int shownButtons, int shownModels, int rooms, int cats)
    {
        using var game = AtLevel(current);
        var city = CityController.Instance!;

        Assert.Equal(100, city.cityLevelButtons.Count);
        Assert.Equal(shownButtons, city.cityLevelButtons.Count(b => b.Node.ActiveSelf));
        // One paw at most takes a press; at 101 the path is finished and the expected list is
        // empty.
        Assert.Equal(current <= 100 ? [current] : [], city.cityLevelButtons.Where(b => b.Pressable).Select(b => b.level));
        Assert.Equal(shownModels, city.cityRoomCatObj.Values.Count(m => m.ActiveSelf));
        // A model stays out while its level is the current one and goes once the level is passed:
        // level 20's shows at 20 and is hidden at 21.
        Assert.All(city.cityRoomCatObj, pair => Assert.Equal(pair.Key >= current, pair.Value.ActiveSelf));
        Assert.Equal(current > 100, game.IsShown("City/ComingSoon"));
        // Shown stretches must have their mesh, and for the lower levels those from the sixth on
        // must still be without one.
        Assert.All(city.cities.Where(s => s.ActiveSelf), s => Assert.True(s.GetComponent<DressWhileShown>()!.dressed, $"{s.Name} is shown bare"));
        if (current < 40)
            Assert.All(city.cities.Skip(5), s => Assert.False(s.GetComponent<DressWhileShown>()!.dressed, $"{s.Name}, far up the street, was dressed"));
        // No room exists until the room view is first opened, so the counts below can be read only
        // after the tap.
        Assert.Empty(RoomController.Instance!.rooms);

        game.Tap("Interface/Canvas/Pages/Home/Bottom/Rooms").Frames(2);
        var view = RoomController.Instance!;
        Assert.Equal((rooms, cats), (view.unlockedRooms.Count, view.unlockedCats.Count));
        Assert.Equal(rooms > 1, game.IsShown("Interface/Canvas/Pages/Home/RoomOnly/Next"));
    }

    [Fact]
    public void A_stretch_holds_its_mesh_only_while_shown_and_gets_it_again_when_the_camera_comes_back()
    {
        using var game = AtLevel(1);
        var city = CityController.Instance!;
        bool Dressed(Node stretch) => stretch.GetComponent<DressWhileShown>()!.dressed;

        // Culling for each stretch in turn moves the view up the whole street. The last call
        // leaves the final two dressed, which shows that those passed earlier gave up their mesh.
        for (var index = 0; index < city.cities.Length; index++)
            city.CullCity(index);
        Assert.Equal(city.cities.Select((s, i) => i >= city.cities.Length - 2), city.cities.Select(Dressed));

        // Back at the foot of the street, the first stretch and its one neighbour are dressed
        // again and the far end is bare.
        city.CullCity(0);
        Assert.Equal(city.cities.Select((s, i) => i <= 1), city.cities.Select(Dressed));
    }

    /// <summary>
    /// Level 20 is the fourth model but a room, so the fourth cat, index 3, falls to level 25.
    /// Level 95 is the nineteenth model with four rooms before it, which gives cat index 14.
    /// </summary>
    [Fact]
    public void Cats_and_rooms_go_to_their_levels_in_catalogue_order_rooms_taking_no_cat_row()
    {
        using var game = AtLevel(1);
        var city = CityController.Instance!;
        var cats = CatDatabase.Main!.datas!;

        Assert.Equal([5, 10, 15, 20, 25, 30, 35, 40], city.cityRoomCatObj.Keys.Order().Take(8));
        Assert.Equal([0, 1, 2, 3, 14], new[] { 5, 10, 15, 25, 95 }.Select(n => city.cityLevelButtons[n - 1].overlayCatIndex));
        Assert.Equal(cats[3].id, city.cityRoomCatObj[25].Name);
        Assert.Equal(0.125f, city.cityRoomCatObj[20].LocalScale.X, 4);
        Assert.Equal(RoomDatabase.Main!.datas![0].icon, city.roomCatLevelRewardSprite[20]);
        Assert.Equal(cats[14].icon, city.roomCatLevelRewardSprite[95]);
    }

    [Fact]
    public void In_the_rooms_the_back_key_leads_back_to_the_city_path_as_the_city_button_does()
    {
        const string Rooms = "Interface/Canvas/Pages/Home/Bottom/Rooms", City = "Interface/Canvas/Pages/Home/RoomOnly/City";
        using var game = AtLevel(30);
        game.Tap(Rooms).Seconds(3f);
        Assert.True(game.IsShown(City));

        game.Back().Seconds(1f);
        // The city button is hidden again, while the rooms button and the play button are back.
        Assert.Equal((false, true, true), (game.IsShown(City), game.IsShown(Rooms), game.IsShown(Autoplayer.PlayButton)));
    }

    [Fact]
    public void In_the_town_the_back_key_leads_back_to_the_path_but_first_closes_a_panel_over_it_and_on_the_path_it_opens_no_town()
    {
        const string Town = "Interface/Canvas/Pages/Home/Bottom/Town", Settings = "Interface/Canvas/Pages/Home/SettingsButton";
        using var game = AtLevel(31);
        // A local function rather than a stored value, so each assertion reads the state after the
        // latest press.
        bool TownShown() => Wendelmoor.Home.TownView.Instance!.TownShown;
        game.Tap(Town).Seconds(1f);
        Assert.True(TownShown());

        // The panel is opened over the town so that three back presses can be told apart: the
        // first closes the panel and keeps the town, the second closes the town, and the third
        // leaves it closed.
        game.Tap(Settings).Seconds(1f);
        Assert.True(SettingPanel.Instance!.settingPanelObj.ActiveInHierarchy);
        game.Back().Seconds(1f);
        Assert.Equal((false, true), (SettingPanel.Instance.settingPanelObj.ActiveInHierarchy, TownShown()));

        game.Back().Seconds(1f);
        Assert.False(TownShown());
        game.Back().Seconds(1f);
        Assert.Equal((false, true), (TownShown(), game.IsShown(Autoplayer.PlayButton)));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    public void Winning_a_cat_or_room_level_wobbles_the_rooms_button_and_its_reveal_plays_once(int level)
    {
        // The development build is needed for the debug console that `WinByConsole` presses.
        using var game = Driver.Boot(new HostOptions { Development = true }.WithLevels(100).WithSave(s => s.SetInt(LevelProgress.CurrentLevelKey, level)));
        StoreTour.ClaimTodaysReward(game.Frames(30)).Seconds(3f);
        game.Tap(Paw(level));
        // A cat level has the stage between its paw and the menu; room level 20 goes without that
        // extra press.
        if (level == 5)
            game.Tap(StagePlay);
        Autoplayer.PressMenuPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        // Level 5 teaches a special chip: its tutorial talks first, as a player reads it.
        for (game.Seconds(2f); game.IsShown(Autoplayer.BubbleTap); game.Seconds(1f))
            game.Tap(Autoplayer.BubbleTap);
        WinByConsole(game);
        var rooms = "Interface/Canvas/Pages/Home/Bottom/Rooms";
        Assert.Equal("Wobble", game.Scene.Find(rooms)!.GetComponent<Animator>()!.CurrentStateName);

        game.Tap(rooms).Frames(2);
        var view = RoomController.Instance!;
        // The way back to the city is hidden while the reveal plays and returns about two seconds
        // later, so the reveal cannot be left half way.
        Assert.False(game.IsShown("Interface/Canvas/Pages/Home/RoomOnly/City"));
        if (level == 5)
        {
            // The cat just won is the last one unlocked. It stays inactive while the crate stands
            // in the room, and the two have changed places after 1.1 seconds.
            var cat = view.unlockedCats[^1];
            Assert.True(game.IsShown("Rooms/Crate"));
            Assert.False(cat.ActiveSelf);
            game.Seconds(1.1f);
            Assert.False(game.IsShown("Rooms/Crate"));
            Assert.True(cat.ActiveSelf);
        }
        else
        {
            // Winning level 20 unlocks the second room, so the view opens at index 1 with that
            // room appearing.
            Assert.Equal(1, view.currentRoomIndex);
            Assert.Equal("Appear", view.unlockedRooms[1].GetComponent<Animator>()!.CurrentStateName);
        }
        game.Seconds(2.1f);
        Assert.True(game.IsShown("Interface/Canvas/Pages/Home/RoomOnly/City"));

        // A second visit shows the city button at once and no crate, so the reveal was used up by
        // the first; the button's wobble has ended as well.
        game.Tap("Interface/Canvas/Pages/Home/RoomOnly/City").Tap(rooms).Frames(2);
        Assert.False(game.IsShown("Rooms/Crate"));
        Assert.True(game.IsShown("Interface/Canvas/Pages/Home/RoomOnly/City"));
        Assert.Equal("Default", game.Scene.Find(rooms)!.GetComponent<Animator>()!.CurrentStateName);
    }

    /// <summary>Won 20 then 21, or 25 then 26, by the win page's next-level button: the rooms were not visited between the two wins.</summary>
    [Theory]
    [InlineData(22, true)]
    [InlineData(27, false)]
    public void A_reveal_skipped_by_going_on_to_the_next_level_plays_at_the_next_visit_and_the_wobble_ends(int current, bool room)
    {
        using var game = AtLevel(current).Seconds(3f);
        // Set by hand in place of the earlier win. Level 22 has the room of level 20 waiting and
        // level 27 the cat of level 25, each with a plain level won since.
        LevelProgress.Instance!.highlightRoomButton = true;
        var rooms = "Interface/Canvas/Pages/Home/Bottom/Rooms";

        game.Tap(rooms).Frames(2);

        var view = RoomController.Instance!;
        Assert.False(LevelProgress.Instance.highlightRoomButton);
        // The view opens on the newest room for a cat as well as for a room; both cases have two
        // rooms, so the index is 1.
        Assert.Equal(view.unlockedRooms.Count - 1, view.currentRoomIndex);
        if (room)
            Assert.Equal("Appear", view.unlockedRooms[^1].GetComponent<Animator>()!.CurrentStateName);
        else
            Assert.True(game.IsShown("Rooms/Crate"));
        game.Seconds(2.1f).Tap("Interface/Canvas/Pages/Home/RoomOnly/City").Frames(30);
        Assert.Equal("Default", game.Scene.Find(rooms)!.GetComponent<Animator>()!.CurrentStateName);
    }

    /// <summary>The development build's console wins the waiting level, the winning panel's steps lead home, and the ad that may follow is closed.</summary>
    static void WinByConsole(Driver game)
    {
        // The console is unfolded, told to show all its commands and locked again after use. Then
        // the steps wait in turn for the win page, the home screen and, if an ad is up, its
        // closing.
        const string Console = "Debug/Canvas/DebugConsole";
        game.Tap(Console + "/Unlock/Unfold").Tap(Console + "/Console/Controls/Buttons/Second/ShowAll").Tap(Console + "/Console/Lines/Complete the level");
        game.Tap(Console + "/Console/Controls/Buttons/First/Lock");
        Autoplayer.PressThroughWin(game.Until(Autoplayer.Ended, "the win page"));
        game.Until(() => StoryPlayer.AtHome(game), "the way home").Frames(30);
        if (LocalAdService.Instance?.card.IsShowing == true)
            game.Tap("Interface/Canvas/StandIns/AdCard/Ad/Card/Close").Until(() => !LocalAdService.Instance.card.IsShowing, "the ad to close");
    }
}
