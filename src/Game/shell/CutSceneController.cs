using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>The title screen: keeps the screen awake, wipes the store when the data version changed, and brings the title in with its sound, its burst of stars and its music.</summary>
public sealed class CutSceneController(StoredSettings store) : Component
{
    public const string WipeIndexKey = "WIPE_INDEX";

    const float TitleAppearDelay = 0.75f;
    const float StarbustDelay = 0.85f;

    /// <summary>The data version this build's stored settings are made for; a store made for another is wiped.</summary>
    public int wipeIndex { get; init; }

    public required Node menuBackground { get; init; }

    /// <summary>The splash that plays before the title; the title puts it away as it comes in.</summary>
    public Node? videoPlayerObj { get; init; }

    /// <summary>The layer the splash's clip drew on, over its still.</summary>
    public Node? videoPlayerRawImage { get; init; }

    /// <summary>The click target that skipped the splash; it must not take the title's first taps.</summary>
    public Node? skipIntroVideo { get; init; }

    /// <summary>The branded still of the town's morning that the splash showed.</summary>
    public Node? drovaneSplashScreen { get; init; }
    public ParticleSystem? starbust { get; init; }
    public AudioPlayer? bgm { get; init; }

    protected override void OnStarted()
    {
        PutSplashAway();
        if (EngineLoop.Current is { } loop)
            loop.KeepScreenAwake = true;
        if (store.GetInt(WipeIndexKey) != wipeIndex)
        {
            store.DeleteAll();
            store.SetInt(WipeIndexKey, wipeIndex);
            store.RequestSave();
            Log.Info($"The stored data was made for another version of the game and was wiped; it now holds version {wipeIndex}.");
        }
        StartRoutine(Title());
    }

    void PutSplashAway()
    {
        foreach (var part in (ReadOnlySpan<Node?>)[skipIntroVideo, videoPlayerRawImage, drovaneSplashScreen, videoPlayerObj])
            part?.SetActive(false);
    }

    IEnumerator Title()
    {
        menuBackground.SetActive(true);
        if (bgm is { IsPlaying: false, Clip: not null })
            bgm.Play();
        yield return Wait.Seconds(TitleAppearDelay);
        PlayTitleAppearClip();
        yield return Wait.Seconds(StarbustDelay - TitleAppearDelay);
        Starbust();
    }

    public void PlayTitleAppearClip() => S_Audio.Instance?.PlayTitleAppearClip();

    public void Starbust() => starbust?.Play();
}
