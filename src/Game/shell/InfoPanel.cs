using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>The message box of the home-town menus, which can also show one coin-reward badge.</summary>
public sealed class InfoPanel : MessageBox<InfoPanel>
{
    /// <summary>The coin-reward badges, of which at most one shows.</summary>
    public Node[] textCoinObj = [];

    /// <summary>Shows the box; a coin badge index of -1 shows no badge.</summary>
    public void ShowInfoPanel(string title, string description, string confirmText, string infoImageAmount, bool twoButton, string? infoSprite, int coinBadgeIndex)
    {
        foreach (var badge in textCoinObj)
            badge.SetActive(false);
        if (coinBadgeIndex != -1)
            textCoinObj[coinBadgeIndex].SetActive(true);
        Show(title, description, confirmText, infoImageAmount, twoButton, infoSprite);
    }

    public void HideInfoPanel() => StartHiding();
}
