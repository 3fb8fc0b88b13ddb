/*
 * Drives the game from its start scene: splash, title menu, loading screen and the hand-over to
 * the game scene. The tests boot with the start scene chosen, usually skip the splash with a tap,
 * and then look at scene paths, labels or the host's store. Where something must outlast the
 * session, the game is restarted and checked again.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Scenes.Shell;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class StartTests
{
    const string Splash = "Start/Canvas/Splash", Play = "Start/Canvas/Title/Menu/Play", Loading = "Start/Canvas/Loading";

    static HostOptions AtStart => StandInPictures.Options with { Boot = GameBoot.Start };

    [Fact]
    public void A_click_on_the_splash_skips_it_to_the_title_and_left_alone_it_ends_by_itself()
    {
        using (var game = Driver.Boot(AtStart))
        {
            Assert.True(game.IsShown(Splash));
            game.Tap(Splash + "/Skip");
            Assert.False(game.IsShown(Splash));
            // The tap removes the splash at once, but the menu gets 40 frames to come in.
            Assert.True(game.Frames(40).IsShown(Play));
        }
        using (var game = Driver.Boot(AtStart))
        {
            // After 60 untouched frames the splash must still be up. Then the wait allows the
            // intro's own length plus a second before it fails.
            game.Frames(60);
            Assert.True(game.IsShown(Splash));
            game.Until(() => game.IsShown(Play), "the splash to end by itself", patience: SplashClips.IntroSeconds + 1f);
        }
    }

    [Fact]
    public void Play_shows_the_loading_screen_for_a_second_and_then_the_game_scene_replaces_the_start()
    {
        using var game = Driver.Boot(AtStart);
        game.Tap(Splash + "/Skip").Frames(40).Tap(Play);
        Assert.True(game.IsShown(Loading));

        // At 60 frames a second, 50 frames fall short of a second and 70 go past it, so the checks
        // stand on either side of the change. Until then no interface assistant exists, which
        // shows the game scene is not yet built.
        game.Frames(50);
        Assert.True(game.IsShown(Loading));
        Assert.Null(UIAssistant.main);

        game.Frames(20);
        Assert.Null(game.Scene.Find("Start"));
        Assert.True(game.IsShown("Interface/Canvas/Pages/Home/Start/Play"));
        Assert.Equal(InterfaceScene.HomePage, UIAssistant.main!.GetCurrentPage()!.name);
    }

    [Fact]
    public void The_title_offers_a_choice_of_language_only_once_a_second_language_file_is_shipped()
    {
        const string Selector = "Start/Canvas/Title/Menu/LanguageSelector";
        // With only the shipped languages the selector is not merely hidden but absent from the
        // scene.
        using (var game = Driver.Boot(AtStart))
            Assert.Null(game.Tap(Splash + "/Skip").Frames(40).Scene.Find(Selector));

        var french = new WithFile(new StandInPictures(), "Languages/French.xml", """<language><phrase key="Play" text="Jouer"/></language>""");
        using (var game = Driver.Boot(AtStart with { Assets = french }))
        {
            game.Tap(Splash + "/Skip").Frames(40).Tap(Selector + "/Next");
            Assert.Equal("French", game.Label(Selector + "/Name"));
            Assert.Equal("Jouer", game.Label(Play));
            Assert.Equal("French", game.Host.Store.GetText(LocalizationAssistant.LanguageKey));
            // The menu comes back in French with no second choice made, so the language must have
            // been read from the store.
            game.Restart().Tap(Splash + "/Skip").Frames(40);
            Assert.Equal("Jouer", game.Label(Play));
        }
    }

    /// <summary>Shipped assets with one more file.</summary>
    sealed class WithFile(IAssetSource inner, string path, string text) : IAssetSource
    {
        /// <summary>
        /// The added file is looked up first, so it would also replace a shipped file of the same
        /// path.
        /// </summary>
        public string? ReadText(AssetPath asset) => asset.Value == path ? text : inner.ReadText(asset);

        /// <summary>
        /// The added slash makes the match end at a folder's full name: "Languages" lists
        /// "Languages/French.xml", while "Lang" does not. A parent folder lists files in its
        /// subfolders too.
        /// </summary>
        public IReadOnlyList<AssetPath> List(AssetPath folder) =>
            path.StartsWith(folder.Value + "/", StringComparison.Ordinal) ? [.. inner.List(folder), AssetPath.Parse(path)] : inner.List(folder);
    }

    /// <summary>
    /// A store with no version at all is kept, as is one with the current version. Only a different
    /// stored number wipes it.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(StartScene.DataVersion, false)]
    [InlineData(StartScene.DataVersion + 3, true)]
    public void The_title_wipes_the_store_only_when_it_was_made_for_another_data_version(int? storedVersion, bool wiped)
    {
        var options = AtStart.WithSave(store =>
        {
            store.SetText("currentUser", "<profile/>");
            store.SetInt("CURRENT_LEVEL", 12);
            if (storedVersion is { } version)
                store.SetInt(CutSceneController.WipeIndexKey, version);
        });
        using var game = Driver.Boot(options);
        game.Tap(Splash + "/Skip").Frames(2);
        Assert.True(game.Host.Loop.KeepScreenAwake);
        // The store is examined after a restart, so the checks cover what persists and not just
        // the running session.
        game.Restart();

        var store = game.Host.Store;
        Assert.Equal(!wiped, store.HasKey("currentUser"));
        // A wiped level reads as 0 because the key is gone. The line below expects the current
        // version in all three cases, so it is also written when none was stored.
        Assert.Equal(wiped ? 0 : 12, store.GetInt("CURRENT_LEVEL"));
        Assert.Equal(StartScene.DataVersion, store.GetInt(CutSceneController.WipeIndexKey));
    }
}
