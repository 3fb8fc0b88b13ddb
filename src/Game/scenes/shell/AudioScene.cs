using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Shell;

/// <summary>Sets up the audio managers: their players, the tunes, the named sounds that content plays, and the fixed clips of the shortcuts.</summary>
public static class AudioScene
{
    /// <summary>A change of tune overlaps the two for this long, so the music never stops dead between screens.</summary>
    const double MusicCrossFade = 0.8;

    /// <summary>The game scene's tunes by track name, as pages and level rules name them.</summary>
    static readonly (string Name, string Recipe)[] Tracks =
    [
        ("Title", "music/title"),
        ("Home", "music/home"),
        ("Board", "music/board"),
    ];

    /// <summary>The sounds that content asks for by name, each with the recipe that voices it.</summary>
    static readonly (string Name, string Recipe)[] NamedSounds =
    [
        ("UIButton", "ui/click"),
        ("UIButton2", "ui/click2"),
        ("Toggle", "ui/toggle"),
        ("Denied", "ui/denied"),
        ("Message", "ui/message"),
        ("Coin", "ui/coin"),
        ("Star", "ui/star_in"),
        ("LevelStart", "stingers/level_start"),
        ("YouLose", "stingers/lose"),
        ("Meow", "cats/meow"),
        ("ChipPop", "board/pop"),
        ("ChipSwap", "board/swap"),
        ("ChipLand", "board/land"),
        ("BombBlast", "board/blast"),
        ("LineBlast", "board/line_blast"),
        ("RocketFlight", "board/rocket"),
        ("Firework", "board/firework"),
        ("WeedCrush", "board/paint"),
        ("ColorBlast", "board/colour_blast"),
        ("BlockCrack", "board/crack"),
        ("Shuffle", "board/shuffle"),
        ("Splash", "board/splash"),
        ("Tick", "ui/tick"),
        ("ButtonSuccess", "ui/play_button"),
        ("ButtonFailed", "ui/denied"),
        ("RewardedAd", "ui/reward_reveal"),
        ("Buy", "ui/purchase"),
    ];

    public static AudioAssistant BuildGame(Node parent, StoredSettings store, AudioSystem audio)
    {
        var bank = audio.Sounds;
        SoundAsset Sound(string recipe) => new(bank, recipe);
        var mixer = audio.Mixer;
        var music = mixer.CreatePlayer("Music");
        music.Loop = true;
        music.CrossFade = MusicCrossFade;
        var ambience = mixer.CreatePlayer("CityAmbience");
        ambience.Loop = true;

        var assistant = parent.Add(new AudioAssistant(store)
        {
            music = music,
            sfx = mixer.CreatePlayer("Effects"),
            test = ambience,
            musicVolume = 0.7f,
            sfxVolume = 1f,
            tracks = [.. Tracks.Select((t, i) => new AudioAssistant.MusicTrack { name = t.Name, track = Sound(t.Recipe), id = i })],
            sounds = [.. NamedSounds.Select((s, i) => new AudioAssistant.Sound { name = s.Name, asset = Sound(s.Recipe), id = i })],
            menuOpen = Sound("ui/panel_open"),
            menuClose = Sound("ui/panel_close"),
            starInClip = Sound("ui/star_in"),
            starOutClip = Sound("ui/star_out"),
            cheerClip = Sound("stingers/cheer"),
            coinCountClip = Sound("ui/coin"),
            clickClip = Sound("ui/click"),
            click2Clip = Sound("ui/click2"),
            levelBonusClip = Sound("ui/level_bonus"),
            rewardRevealClip = Sound("ui/reward_reveal"),
            rewardOpenClip = Sound("ui/reward_open"),
            youWinClip = Sound("stingers/win"),
            purchaseClip = Sound("ui/purchase"),
            playButtonClip = Sound("ui/play_button"),
            starBarBustClip = Sound("ui/star_bar_full"),
            golfClapClip = Sound("stingers/golf_clap"),
            makingStuffClip = Sound("ui/making_stuff"),
            clapAClip = Sound("stingers/clap_a"),
            clapBClip = Sound("stingers/clap_b"),
            meowClips = Sound("cats/meow"),
        });
        parent.StartRoutine(PlayWhenReady(ambience, Sound("music/city")));
        return assistant;
    }

    /// <summary>The title scene's audio; the title tune starts as soon as it is ready.</summary>
    public static S_Audio BuildTitle(Node parent, StoredSettings store, AudioSystem audio)
    {
        var bank = audio.Sounds;
        SoundAsset Sound(string recipe) => new(bank, recipe);
        var music = audio.Mixer.CreatePlayer("TitleMusic");
        music.Loop = true;
        var title = parent.Add(new S_Audio(store)
        {
            music = music,
            sfx = audio.Mixer.CreatePlayer("TitleEffects"),
            musicVolume = 0.7f,
            genericButton = Sound("ui/click"),
            menuOpen = Sound("ui/panel_open"),
            menuClose = Sound("ui/panel_close"),
            starOutClip = Sound("ui/star_out"),
            playButtonClip = Sound("ui/play_button"),
            titleAppearClip = Sound("ui/title_appear"),
        });
        parent.StartRoutine(PlayWhenReady(music, Sound("music/title")));
        return title;
    }

    /// <summary>
    /// Starts a loop as soon as it has rendered in the background, so that building the scene never waits for a tune. The
    /// tune begins rendering on the second frame: it renders on several threads at once, and begun as the scene was built
    /// it took the processor from the first frame, which the start waits for.
    /// </summary>
    static IEnumerator PlayWhenReady(AudioPlayer player, SoundAsset tune)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        tune.Prepare();
        yield return Wait.Until(() => tune.IsReady);
        player.Clip = tune.Clip;
        player.Play();
    }
}
