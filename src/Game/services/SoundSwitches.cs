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

    /// <summary>Shows the audio manager's present mute states.</summary>
    public void Show()
    {
        if (AudioAssistant.Instance is not { } audio)
            return;
        musicButtonImage.Picture = musicButtonSprite[audio.isMusicMute ? 0 : 1];
        soundButtonImage.Picture = soundButtonSprite[audio.isSfxMute ? 0 : 1];
    }

    public void MusicButtonOnClick()
    {
        if (AudioAssistant.Instance is not { } audio)
            return;
        musicButtonImage.Picture = musicButtonSprite[audio.isMusicMute ? 1 : 0];
        audio.MuteMusic();
    }

    public void SfxButtonOnClick()
    {
        if (AudioAssistant.Instance is not { } audio)
            return;
        soundButtonImage.Picture = soundButtonSprite[audio.isSfxMute ? 1 : 0];
        audio.MuteSFX();
    }
}
