using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>The music fades the audio managers share: a smooth change of volume, and a change of tune through silence.</summary>
public static class VolumeFades
{
    /// <summary>Moves the player's volume to <paramref name="volume"/> along a smoothstep over the given seconds of game time.</summary>
    public static IEnumerator ChangeVolume(float transitionDuration, AudioPlayer player, float volume)
    {
        var start = player.Volume;
        var progress = 0f;
        while (progress < 1f)
        {
            progress = transitionDuration > 0f ? Math.Min(1f, progress + (Time.Delta / transitionDuration)) : 1f;
            player.Volume = start + ((volume - start) * progress * progress * (3f - (2f * progress)));
            yield return null;
        }
    }

    /// <summary>Fades the tune out, plays the next one and fades it in; with <paramref name="switchBackAfterFinish"/> it returns to the first tune when the next has played through.</summary>
    public static IEnumerator ChangeBgm(float transitionDuration, AudioPlayer player, SoundClip? nextClip, bool switchBackAfterFinish, bool remainPreviousVolume)
    {
        var firstClip = player.Clip;
        var startVolume = player.Volume;
        yield return ChangeVolume(transitionDuration, player, 0f);
        player.Clip = nextClip;
        player.Play();
        yield return ChangeVolume(transitionDuration, player, remainPreviousVolume ? startVolume : 1f);
        if (switchBackAfterFinish)
        {
            yield return Wait.Seconds((float)(nextClip?.Length ?? 0) - transitionDuration);
            yield return ChangeVolume(transitionDuration, player, 0f);
            player.Clip = firstClip;
            player.Play();
            yield return ChangeVolume(transitionDuration, player, startVolume);
        }
        player.Loop = true;
    }
}
