using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Plays the game scene's music, the city's ambience and every sound effect, and keeps the player's two mute switches in stored settings.</summary>
/// <remarks>Any content may ask for a named sound through <see cref="PlayOneShot"/>; however many ask in the same moment, each name sounds once.</remarks>
public sealed partial class AudioAssistant(StoredSettings store) : AssistantBase<AudioAssistant>
{
    public const string MusicMuteKey = "MUSIC_MUTE";
    public const string SoundMuteKey = "SOUND_MUTE";
    const float AmbienceVolume = 0.5f;

    /// <summary>The named sounds played since the buffer was last emptied.</summary>
    public static readonly List<string> mixBuffer = [];

    /// <summary>How long, in unscaled seconds, a named sound keeps others of its name quiet.</summary>
    public const float mixBufferClearDelay = 0.02f;

    /// <summary>The first audio manager created, which the static calls play through; <see cref="AssistantBase{T}.main"/> is the last.</summary>
    public static AudioAssistant? Instance => Sole<AudioAssistant>.Instance;

    public required AudioPlayer music { get; init; }

    public required AudioPlayer sfx { get; init; }

    /// <summary>The city's ambience; it is muted together with the music.</summary>
    public required AudioPlayer test { get; init; }

    /// <summary>Further effect players, muted together with the effects.</summary>
    public List<AudioPlayer> otherSources { get; init; } = [];

    public float musicVolume { get; init; } = 1;

    public float sfxVolume { get; init; } = 1;

    public int musicValue { get; private set; }

    public int sfxValue { get; private set; }

    public bool isMusicMute => musicValue == 1;

    public bool isSfxMute => sfxValue == 1;

    /// <summary>The full name of the track last asked for.</summary>
    public string currentTrack { get; private set; } = "";

    public List<MusicTrack> tracks { get; init; } = [];

    public List<Sound> sounds { get; init; } = [];

    protected override void OnCreated()
    {
        Sole<AudioAssistant>.Claim(this);
        musicValue = store.GetInt(MusicMuteKey);
        sfxValue = store.GetInt(SoundMuteKey);
        music.Volume = musicVolume;
        sfx.Volume = sfxVolume;
        test.Volume = AmbienceVolume;
        ApplyMusicMute();
        ApplySfxMute();
        foreach (var track in tracks)
        {
            track.fullName = FullName(track.path, track.name);
            track.track?.Prepare();
        }
        foreach (var sound in sounds)
        {
            sound.fullName = FullName(sound.path, sound.name);
            sound.asset?.Prepare();
        }
        foreach (var clip in FixedClips)
            clip?.Prepare();
        StartRoutine(ClearMixBuffer());
    }

    protected override void OnDestroyed()
    {
        Sole<AudioAssistant>.Release(this);
        foreach (var player in AllPlayers)
            player.Release();
    }

    /// <summary>Plays one variant of the named sound on the effects player, unless the same name already sounded within the clearing period.</summary>
    public static void PlayOneShot(string clip)
    {
        if (Instance?.GetSoundByName(clip) is not { clips.Count: > 0 } sound || mixBuffer.Contains(clip))
            return;
        mixBuffer.Add(clip);
        Instance.sfx.PlayOneShot(sound.clips[Chance.Range(0, sound.clips.Count)]);
    }

    /// <summary>The first sound of that full name, or none; a plain loop, since content asks for sounds many times a second.</summary>
    public Sound? GetSoundByName(string fullName)
    {
        foreach (var sound in sounds)
        {
            if (sound.fullName == fullName)
                return sound;
        }
        return null;
    }

    /// <summary>Switches the music to the named track; asking again for the current track changes nothing, even if the music was stopped.</summary>
    public void PlayMusic(string trackName, float volume)
    {
        if (trackName == currentTrack)
            return;
        if (!string.IsNullOrEmpty(trackName))
            currentTrack = trackName;
        music.Clip = tracks.Find(t => t.fullName == trackName)?.track?.Clip;
        music.Volume = volume;
        if (music.Clip is not null)
            music.Play();
    }

    public void ChangeCityBackgroundVolume(float volume) => test.Volume = volume;

    /// <summary>Flips the stored music switch; unmuted, the music and the ambience start again.</summary>
    public void MuteMusic()
    {
        store.SetInt(MusicMuteKey, isMusicMute ? 0 : 1);
        store.RequestSave();
        musicValue = store.GetInt(MusicMuteKey);
        ApplyMusicMute();
        if (isMusicMute)
            return;
        music.Play();
        test.Play();
    }

    public void MuteSFX()
    {
        store.SetInt(SoundMuteKey, isSfxMute ? 0 : 1);
        store.RequestSave();
        sfxValue = store.GetInt(SoundMuteKey);
        ApplySfxMute();
    }

    /// <summary>Pauses every player, or lets them all go on; used around full-screen ads.</summary>
    public void ToggleAudio(bool toggle)
    {
        foreach (var player in AllPlayers)
        {
            if (toggle)
                player.UnPause();
            else
                player.Pause();
        }
    }

    /// <summary>Fades the music to a new volume over one second of game time.</summary>
    public void ChangeBgmVolume(float volume) => StartRoutine(VolumeFades.ChangeVolume(1f, music, volume));

    IEnumerable<AudioPlayer> AllPlayers => [music, test, sfx, .. otherSources];

    void ApplyMusicMute() => music.Mute = test.Mute = isMusicMute;

    void ApplySfxMute()
    {
        sfx.Mute = isSfxMute;
        foreach (var player in otherSources)
            player.Mute = isSfxMute;
    }

    IEnumerator ClearMixBuffer()
    {
        var gathered = 0f;
        while (true)
        {
            gathered += Time.RealDelta;
            if (gathered >= mixBufferClearDelay)
            {
                mixBuffer.Clear();
                gathered = 0f;
            }
            yield return null;
        }
    }

    static string FullName(string path, string name) => string.IsNullOrEmpty(path) ? name : path + "/" + name;

    [ResetOnBoot]
    static void ResetStatics() => mixBuffer.Clear();
}
