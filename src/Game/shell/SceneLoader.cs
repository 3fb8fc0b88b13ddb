using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Loads the game scene in the background from the start, holds it back until the player starts, then shows the loading screen for a second and lets it in.</summary>
public sealed class SceneLoader : Component
{
    public const string GameScene = "Game";

    /// <summary>How long the loading screen shows before the game scene may replace this one.</summary>
    public const float LoadingScreenSeconds = 1f;

    /// <summary>How long the bar takes to reach the progress it is told.</summary>
    const float BarSeconds = 0.2f;

    public required Node loadingScreen { get; init; }
    public Image? loadingBar { get; init; }

    SceneLoading? operation;

    public float LoadingProgress => operation?.Progress ?? 0f;

    protected override void OnStarted()
    {
        operation = Scene!.LoadInBackground(GameScene);
        operation.AllowActivation = false;
        SetFill(0f);
        StartRoutine(FollowProgress());
    }

    /// <summary>The start button's action: the loading screen shows, and after a second the game scene comes in as soon as it is built.</summary>
    public void LoadScene()
    {
        if (operation is null || loadingScreen.ActiveSelf)
            return;
        loadingScreen.SetActive(true);
        StartRoutine(AllowAfterLoadingScreen());
    }

    IEnumerator AllowAfterLoadingScreen()
    {
        yield return Wait.RealSeconds(LoadingScreenSeconds);
        operation!.AllowActivation = true;
    }

    IEnumerator FollowProgress()
    {
        while (operation is { IsDone: false })
        {
            StartRoutine(AnimateBar(Fill, operation.Progress));
            yield return Wait.Frame;
        }
        loadingScreen.SetActive(false);
    }

    /// <summary>One glide of the bar; a new one starts every frame and they overlap, so the bar eases after the progress.</summary>
    IEnumerator AnimateBar(float from, float to)
    {
        for (var t = 0f; t < 1f; t += Time.RealDelta / BarSeconds)
        {
            SetFill(from + (to - from) * Smoothstep(t));
            yield return Wait.Frame;
        }
        SetFill(to);
    }

    float Fill => loadingBar?.Style.Fill ?? 0f;

    void SetFill(float amount)
    {
        if (loadingBar is not null)
            loadingBar.Style = loadingBar.Style with { Fill = amount };
    }

    static float Smoothstep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
