using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Plays the splash video once from its first frame to its last, then hands over; a click skips to the end.</summary>
public sealed class SplashVideo : Component
{
    public required VideoPlayer videoPlayer { get; init; }
    public AudioPlayer? audioSource { get; init; }

    /// <summary>What shows the video; kept hidden until the first frame plays, so no blank picture flashes.</summary>
    public Node? videoRenderTexture { get; init; }

    /// <summary>What the scene shows once the video has ended or was skipped; it runs once.</summary>
    public Action? finished { get; init; }

    bool done;

    protected override void OnEnabled() => StartRoutine(Play());

    /// <summary>Ends the video at once, as a click on it does.</summary>
    public void Skip()
    {
        videoPlayer.Stop();
        audioSource?.Stop();
        Finish();
    }

    IEnumerator Play()
    {
        // A clip is ready at once, so rewinding is all the preparing it needs.
        videoPlayer.Stop();
        videoPlayer.Play();
        audioSource?.Play();
        yield return Wait.FrameEnd;
        videoRenderTexture?.SetActive(true);
        yield return Wait.Until(() => videoPlayer.Frame >= videoPlayer.FrameCount);
        Finish();
    }

    void Finish()
    {
        if (done)
            return;
        done = true;
        StopAllRoutines();
        finished?.Invoke();
    }
}
