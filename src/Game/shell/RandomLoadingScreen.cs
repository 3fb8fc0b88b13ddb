using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Shows one of its tips, chosen afresh each time the loading screen appears.</summary>
public sealed class RandomLoadingScreen : Component
{
    public required Node[] loadingScreenTips { get; init; }

    protected override void OnEnabled()
    {
        if (loadingScreenTips.Length == 0)
            return;
        var shown = Chance.Range(0, loadingScreenTips.Length);
        for (var i = 0; i < loadingScreenTips.Length; i++)
            loadingScreenTips[i].SetActive(i == shown);
    }
}
