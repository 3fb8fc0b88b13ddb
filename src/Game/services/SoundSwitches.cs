using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>The music and sound buttons that both settings panels have: each shows its mute state and toggles the audio manager's.</summary>
public sealed class SoundSwitches
{
    public required Image musicButtonImage { get; init; }
    public required Image soundButtonImage { get; init; }

    /// <summary>The pictures of each button: element 0 while muted, element 1 while playing.</summary>
    public required string[] musicButtonSprite { get; init; }
    public required string[] soundButtonSprite { get; init; }

    /// <summary>The words beside each button that say its state, where the panel has room for them.</summary>
    public Label? musicStateText { get; init; }
    public Label? soundStateText { get; init; }

    /// <summary>Shows the audio manager's present mute states.</summary>
    public void Show()
    {
        if (AudioAssistant.Instance is not { } audio)
            return;
        Show(musicButtonImage, musicButtonSprite, musicStateText, on: !audio.isMusicMute);
        Show(soundButtonImage, soundButtonSprite, soundStateText, on: !audio.isSfxMute);
    }

    /// <summary>One switch's picture and words for a state.</summary>
    public static void Show(Image image, string[] pictures, Label? words, bool on)
    {
        image.Picture = pictures[on ? 1 : 0];
        words?.Text = on ? SettingPanel.On : SettingPanel.Off;
    }

    public void MusicButtonOnClick()
    {
        if (AudioAssistant.Instance is not { } audio)
            return;
        Show(musicButtonImage, musicButtonSprite, musicStateText, on: audio.isMusicMute);
        audio.MuteMusic();
    }

    public void SfxButtonOnClick()
    {
        if (AudioAssistant.Instance is not { } audio)
            return;
        Show(soundButtonImage, soundButtonSprite, soundStateText, on: audio.isSfxMute);
        audio.MuteSFX();
    }
}
