/*
 * Gives the game scene's fixed sounds one call each, beside the sounds looked up by name. The
 * one-shot calls go through Shot, which plays a picked variant on the shared effects player and
 * skips the mix buffer, so two calls in the same moment both sound. The looping coin count takes
 * over that player's own clip and must be ended with StopCoinCounting. The two timed sequences are
 * routines that sound only while something runs them.
 */
using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

public sealed partial class AudioAssistant
{
    const float CoinCountVolume = 0.8f;
    const float CoinCountPause = 0.1f;
    /// <summary>
    /// Real wait before each clap; ClapStep is what a clap takes off the requested duration, so the
    /// two set length and count separately.
    /// </summary>
    const float ClapPause = 0.35f;
    const float ClapStep = 0.25f;

    public SoundAsset? menuOpen { get; init; }
    public SoundAsset? menuClose { get; init; }
    public SoundAsset? starInClip { get; init; }
    public SoundAsset? starOutClip { get; init; }
    public SoundAsset? cheerClip { get; init; }
    public SoundAsset? coinCountClip { get; init; }
    public SoundAsset? clickClip { get; init; }
    public SoundAsset? click2Clip { get; init; }
    public SoundAsset? levelBonusClip { get; init; }
    public SoundAsset? rewardRevealClip { get; init; }
    public SoundAsset? rewardOpenClip { get; init; }
    public SoundAsset? youWinClip { get; init; }
    public SoundAsset? purchaseClip { get; init; }
    public SoundAsset? playButtonClip { get; init; }
    public SoundAsset? starBarBustClip { get; init; }
    public SoundAsset? golfClapClip { get; init; }
    public SoundAsset? makingStuffClip { get; init; }
    public SoundAsset? clapAClip { get; init; }
    public SoundAsset? clapBClip { get; init; }

    /// <summary>The cats' voices; each meow picks one.</summary>
    public SoundAsset? meowClips { get; init; }

    /// <summary>
    /// OnCreated prepares the sounds listed here, so a new clip field needs an entry too. Unset
    /// fields stay in as null, and the caller skips them.
    /// </summary>
    IEnumerable<SoundAsset?> FixedClips =>
    [
        menuOpen, menuClose, starInClip, starOutClip, cheerClip, coinCountClip, clickClip, click2Clip, levelBonusClip, rewardRevealClip,
        rewardOpenClip, youWinClip, purchaseClip, playButtonClip, starBarBustClip, golfClapClip, makingStuffClip, clapAClip, clapBClip, meowClips,
    ];

    public void PlayMenuOpen() => Shot(menuOpen);
    public void PlayMenuClose() => Shot(menuClose);
    public void PlayStarInClip() => Shot(starInClip);
    public void PlayStarOutClip() => Shot(starOutClip);
    public void PlayCheerClip() => Shot(cheerClip);
    public void PlayCoinCountingOneShot() => Shot(coinCountClip);
    public void PlayClickClip() => Shot(clickClip);
    public void PlayClick2Clip() => Shot(click2Clip);
    public void PlayLevelBonusClip() => Shot(levelBonusClip);
    public void PlayRewardRevealClip() => Shot(rewardRevealClip);
    public void PlayRewardOpenClip() => Shot(rewardOpenClip);
    public void PlayYouWin() => Shot(youWinClip);
    public void PlayPurchase() => Shot(purchaseClip);
    public void PlayPlayButton() => Shot(playButtonClip);
    public void PlayStarBarBust() => Shot(starBarBustClip);
    public void PlayGolfClap() => Shot(golfClapClip);
    public void PlayMakingStuff() => Shot(makingStuffClip);
    public void PlayMeow() => Shot(meowClips);

    /// <summary>Loops the coin count on the effects player until <see cref="StopCoinCounting"/>.</summary>
    public void PlayCoinCounting()
    {
        sfx.Clip = coinCountClip?.Clip;
        sfx.Loop = true;
        sfx.Play();
    }

    public void StopCoinCounting()
    {
        // Loop and clip are reset as well as stopped, because the player is shared and would
        // otherwise keep the coin loop for its next Play.
        sfx.Stop();
        sfx.Loop = false;
        sfx.Clip = null;
    }

    /// <summary>Ticks the coin count every 0.1 s of game time while the remaining time, counted down by <paramref name="interval"/> in single precision, is above 0.</summary>
    public IEnumerator PlayCoinCountingShot(float duration, float interval)
    {
        var remaining = duration;
        while (remaining > 0f)
        {
            if (coinCountClip?.Pick() is { } tick)
                sfx.PlayOneShot(tick, CoinCountVolume);
            yield return Wait.Seconds(CoinCountPause);
            // The interval sets the number of ticks, not their spacing: duration 1 with interval
            // 0.25 gives 4 ticks over about 0.4 s. It must be above 0 for the loop to end.
            remaining -= interval;
        }
    }

    /// <summary>Claps the two hands in turn, the second clap first, while the remaining time lasts.</summary>
    public IEnumerator PlayLoopHandClap(float duration)
    {
        var remaining = duration;
        var second = true;
        while (remaining > 0f)
        {
            yield return Wait.Seconds(ClapPause);
            Shot(second ? clapBClip : clapAClip);
            second = !second;
            // Less is taken off than was waited, so the clapping outlasts its duration: 1 gives 4
            // claps, the last at about 1.4 s.
            remaining -= ClapStep;
        }
    }

    /// <summary>
    /// A sound the scene left unset, or one that picks no clip, is passed over silently.
    /// </summary>
    void Shot(SoundAsset? sound)
    {
        if (sound?.Pick() is { } clip)
            sfx.PlayOneShot(clip);
    }
}
