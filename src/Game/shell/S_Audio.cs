using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>The title scene's music and sounds: the same two mute switches, read when it is created and never written here.</summary>
public sealed class S_Audio(StoredSettings store) : Component
{
    /// <summary>The first title audio created, which the title screen plays through.</summary>
    public static S_Audio? Instance => Sole<S_Audio>.Instance;

    public required AudioPlayer music { get; init; }

    public required AudioPlayer sfx { get; init; }

    public float musicVolume { get; init; } = 1;

    public float sfxVolume { get; init; } = 1;

    public SoundAsset? genericButton { get; init; }
    public SoundAsset? menuOpen { get; init; }
    public SoundAsset? menuClose { get; init; }
    public SoundAsset? starOutClip { get; init; }
    public SoundAsset? playButtonClip { get; init; }
    public SoundAsset? titleAppearClip { get; init; }

    protected override void OnCreated()
    {
        Sole<S_Audio>.Claim(this);
        music.Volume = musicVolume;
        sfx.Volume = sfxVolume;
        music.Mute = store.GetInt(AudioAssistant.MusicMuteKey) == 1;
        sfx.Mute = store.GetInt(AudioAssistant.SoundMuteKey) == 1;
    }

    protected override void OnDestroyed()
    {
        Sole<S_Audio>.Release(this);
        music.Release();
        sfx.Release();
    }

    public void PlayOneShot(SoundAsset? clip, float volume)
    {
        if (clip?.Pick() is { } sound)
            sfx.PlayOneShot(sound, volume);
    }

    /// <summary>Fades the music to a new volume over one second of game time.</summary>
    public void ChangeBgmVolume(float volume) => StartRoutine(VolumeFades.ChangeVolume(1f, music, volume));

    /// <summary>Changes the tune through silence; see <see cref="VolumeFades.ChangeBgm"/>.</summary>
    public void ChangeBgm(float transitionDuration, SoundClip? nextClip, bool switchBackAfterFinish, bool remainPreviousVolume) =>
        StartRoutine(VolumeFades.ChangeBgm(transitionDuration, music, nextClip, switchBackAfterFinish, remainPreviousVolume));

    public void PlayGenericButton() => PlayOneShot(genericButton, 1f);
    public void PlayMenuOpen() => PlayOneShot(menuOpen, 1f);
    public void PlayMenuClose() => PlayOneShot(menuClose, 1f);
    public void PlayStarOutClip() => PlayOneShot(starOutClip, 1f);
    public void PlayPlayButtonClip() => PlayOneShot(playButtonClip, 1f);
    public void PlayTitleAppearClip() => PlayOneShot(titleAppearClip, 1f);
}
