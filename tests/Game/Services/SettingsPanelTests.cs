/*
 * Plays the settings panel and the level's drop-down by tapping scene paths, then reads back what
 * a player would notice: labels, icons, mixed audio and opened links, along with the stored mute
 * flags. Home tests reach the panel through Open; level tests go through Autoplayer.TapPlay and
 * wait until the board expects a move. The path constants build on one another, from Panel to
 * Switches and from FieldGear to FieldList, so moving one node breaks the paths below it. Tests
 * that depend on a service's behaviour pass a setting through With, which has to happen at boot.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Services;
using Wendelmoor.Services;
using Xunit;

namespace Wendelmoor.Tests.Game.Services;

/// <summary>The home settings panel and the level's drop-down, played by pointer through the real game.</summary>
public sealed class SettingsPanelTests
{
    const string Gear = "Interface/Canvas/Pages/Home/SettingsButton";
    const string Panel = "Interface/Canvas/Settings/Card/";
    const string Switches = Panel + "Pages/SettingsTab/Switches/Items/";
    const string Social = Panel + "Pages/CommunityTab/Social";
    const string Rate = Panel + "Pages/MoreGamesTab/Rate";
    const string BoxConfirm = "Interface/Canvas/MessageBoxes/InfoPanel/Box/Card/Confirm";
    const string SheetConfirm = "Social/Canvas/SocialSheet/Card/Confirm";
    const string FieldGear = "Interface/Canvas/Pages/FieldExit/FieldSettings/SettingsButton";
    const string FieldList = FieldGear + "/DropDown/List/";

    /// <summary>
    /// Builds a settings dictionary holding this one entry alone, so a test that needs two settings
    /// has to fill its own HostOptions.
    /// </summary>
    static HostOptions With(string key, string value) =>
        new() { Settings = new Dictionary<string, string> { [key] = value } };

    /// <summary>The loudest sample of the next quarter second of the mixed output.</summary>
    static float Peak(Driver game)
    {
        // A quarter second of frames with one value per channel: at 48,000 frames a second and two
        // channels this would be 24,000 floats.
        var block = new float[AudioFormat.SampleRate / 4 * AudioFormat.Channels];
        // Measuring the mixer's output instead of a mute flag catches a switch that changes its
        // icon but leaves the tune running.
        AudioSystem.Of(game.Host.Loop).Mixer.Render(block);
        // Samples swing to both sides of zero, so a block holding -0.3 and 0.1 must peak at 0.3.
        return block.Max(MathF.Abs);
    }

    /// <summary>
    /// Callers tap inside the panel straight away, so the thirty frames that let it open belong
    /// here.
    /// </summary>
    static Driver Open(Driver game) => game.Tap(Gear).Frames(30);

    [Fact]
    public void Music_and_sound_muted_on_the_home_panel_silence_the_mixed_output_and_stay_muted_after_a_restart()
    {
        using var game = Driver.Boot().Frames(30);
        // Without proof that something is audible first, the silence checked below would show
        // nothing.
        Assert.True(Peak(game) > 0.001f, "the home tune plays");

        Open(game).Tap(Switches + "Sound/MusicSwitch/Parts/Music").Tap(Switches + "Sound/SoundSwitch/Parts/Sound").Tap(Panel + "Close").Frames(30);
        // Exact zero is asked for here, not the 0.001 threshold used above, so a tune that is only
        // turned down fails.
        Assert.Equal(0f, Peak(game));
        Assert.Equal("Art/icons/music_off.svg", game.Scene.Find(Switches + "Sound/MusicSwitch/Parts/Music/Face/Body/Icon")!.GetComponent<Image>()!.Picture);
        Assert.Equal(("OFF", "OFF"), (game.Label(Switches + "Sound/MusicSwitch/Parts/Caption/State"), game.Label(Switches + "Sound/SoundSwitch/Parts/Caption/State")));

        game.Restart().Frames(30);
        // A stored 1 means muted. Reading the store after the restart shows that the choice was
        // saved and not just held in memory.
        Assert.Equal((1, 1), (game.Host.Store.GetInt(AudioAssistant.MusicMuteKey), game.Host.Store.GetInt(AudioAssistant.SoundMuteKey)));
        Assert.Equal(0f, Peak(game));
        Assert.Equal("Art/icons/sound_off.svg", game.Scene.Find(Switches + "Sound/SoundSwitch/Parts/Sound/Face/Body/Icon")!.GetComponent<Image>()!.Picture);

        // Only the music is tapped again; the sound must stay OFF, which shows that the two
        // switches do not drag each other along.
        Open(game).Tap(Switches + "Sound/MusicSwitch/Parts/Music").Frames(30);
        Assert.True(Peak(game) > 0.001f, "the tune plays again");
        Assert.Equal(("ON", "OFF"), (game.Label(Switches + "Sound/MusicSwitch/Parts/Caption/State"), game.Label(Switches + "Sound/SoundSwitch/Parts/Caption/State")));
    }

    [Fact]
    public void The_level_drop_down_mutes_the_music_and_its_quit_asks_first_and_cancelling_keeps_the_level_and_the_lives()
    {
        using var game = Driver.Boot();
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        // Read once the level is running, so whatever starting it may cost is already counted and
        // the later comparison covers only the quit and its cancelling.
        var lives = CurrentUser.main![ItemID.life];

        game.Tap(FieldGear).Frames(30).Tap(FieldList + "Sound/Music").Frames(10);
        Assert.Equal(1, game.Host.Store.GetInt(AudioAssistant.MusicMuteKey));
        // Quit only raises the question. Its Close button, tapped below, is the answer that keeps
        // the level.
        game.Tap(FieldList + "Quit").Until(() => game.IsShown("Interface/Canvas/MessageBoxes/FieldInfoPanel/Box/Card/Close"), "the question");
        Assert.Equal("Quit Level?", game.Label("Interface/Canvas/MessageBoxes/FieldInfoPanel/Box/Card/Ribbon/Title"));
        game.Tap("Interface/Canvas/MessageBoxes/FieldInfoPanel/Box/Card/Close").Frames(30);

        Assert.True(Autoplayer.WaitsForMove());
        Assert.Equal(lives, CurrentUser.main[ItemID.life]);
        // Cancelling must also leave the drop-down folded, not merely return to the board.
        Assert.False(game.IsShown(FieldList + "Quit"));
    }

    [Fact]
    public void The_back_key_folds_the_level_drop_down_and_the_level_goes_on()
    {
        using var game = Driver.Boot();
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        game.Tap(FieldGear).Frames(30);
        Assert.True(game.IsShown(FieldList + "Quit"));

        game.Back().Frames(30);
        Assert.Equal((false, true), (game.IsShown(FieldList + "Quit"), Autoplayer.WaitsForMove()));
    }

    [Fact]
    public void The_back_key_on_the_bare_board_unfolds_the_level_drop_down_as_its_gear_does_and_folds_it_again()
    {
        using var game = Driver.Boot();
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        game.Back().Frames(30);
        // The second value shows that the back key on a bare board opens the list and does not
        // jump to the quit question.
        Assert.Equal((true, false), (game.IsShown(FieldList + "Quit"), game.IsShown("Interface/Canvas/MessageBoxes/FieldInfoPanel/Box/Card/Close")));

        game.Back().Frames(30);
        Assert.Equal((false, true), (game.IsShown(FieldList + "Quit"), Autoplayer.WaitsForMove()));
    }

    /// <summary>
    /// One tap has two outcomes. In the first row label, picture and stored flag turn over
    /// together, to OFF, the crossed bell and 1; in the "silent" row they stay at ON, the plain
    /// bell and 0. Comparing the three as one tuple catches a button that shows a state it did not
    /// store.
    /// </summary>
    [Theory]
    [InlineData("", "OFF", "Art/icons/bell_off.svg", 1)]
    [InlineData("silent", "ON", "Art/icons/bell.svg", 0)]
    public void The_notification_button_says_what_was_stored_so_before_the_service_is_ready_it_changes_neither(string answer, string text, string picture, int stored)
    {
        using var game = Driver.Boot(With(ServicesScene.AnalyticsAnswerKey, answer));
        Open(game).Tap(Switches + "Notifications/Parts/Button").Frames(5);
        Assert.Equal((text, picture, stored), (game.Label(Switches + "Notifications/Parts/Caption/State"),
            game.Scene.Find(Switches + "Notifications/Parts/Button/Face/Body/Icon")!.GetComponent<Image>()!.Picture, game.Host.Store.GetInt(S_Firebase.NotificationMuteKey)));
    }

    [Fact]
    public void Rating_opens_the_store_page_and_a_store_link_that_is_not_set_hides_the_button()
    {
        // The block closes the first game before the second boots, because the game keeps state in
        // statics such as CurrentUser.main.
        using (var game = Driver.Boot())
        {
            Open(game).Tap(Panel + "Tabs/Tab2").Tap(Rate).Frames(2);
            // The list must hold exactly one link, so opening the page twice for one tap fails
            // too.
            Assert.Equal(["https://wendelmoor.example/store"], game.Host.OpenedLinks);
        }
        using var unlinked = Driver.Boot(With(SocialScene.StoreLinkKey, ""));
        // The tab is opened first, so that the button is missing because of the empty link and not
        // because its page is closed.
        Open(unlinked).Tap(Panel + "Tabs/Tab2").Frames(10);
        Assert.False(unlinked.IsShown(Rate));
    }

    [Fact]
    public void Connecting_from_the_panel_pays_once_and_a_player_who_logged_out_connects_again_without_the_offer_or_a_second_reward()
    {
        using var game = Driver.Boot();
        var coins = CurrentUser.main![ItemID.coin];
        // A first connection passes two confirmations: the offer's message box, then the network's
        // sheet.
        Open(game).Tap(Panel + "Tabs/Tab1").Tap(Social).Tap(BoxConfirm).Tap(SheetConfirm).Frames(30);
        Assert.Equal(("Log Out", coins + 1000), (game.Label(Social + "/Face/Body/Label"), CurrentUser.main[ItemID.coin]));

        // Logging out takes a single tap with no question in between.
        game.Tap(Social).Frames(5);
        Assert.Equal("Connect", game.Label(Social + "/Face/Body/Label"));
        // Here the sheet's confirm is tapped directly after the button, without BoxConfirm, which
        // works only if the offer is skipped.
        game.Tap(Social).Tap(SheetConfirm).Frames(30);

        // Measured against the same starting balance as before: a second reward would make it
        // coins + 2000.
        Assert.Equal(("Log Out", coins + 1000), (game.Label(Social + "/Face/Body/Label"), CurrentUser.main[ItemID.coin]));
        Assert.False(game.IsShown(BoxConfirm));
    }

    [Fact]
    public void The_friends_tab_says_the_game_plays_offline_in_the_language_files_words_once_the_player_list_is_built()
    {
        // The note depends on the online mode, so the test waits for Offline before it opens the
        // panel.
        using var game = Driver.Boot().Until(() => Online.main!.mode == FacebookMode.Offline, "the player list");
        Open(game).Tap(Panel + "Tabs/Tab1").Frames(10);
        Assert.Equal("Playing offline", game.Label(Panel + "Pages/CommunityTab/Offline/Note/Title"));
        Assert.True(game.IsShown(Panel + "Pages/CommunityTab/Offline/Note/Description"));
    }
}
