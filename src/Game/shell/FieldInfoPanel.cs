using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>The message box of the level screen, with a second amount beside the picture and no coin badges.</summary>
public sealed class FieldInfoPanel : MessageBox<FieldInfoPanel>
{
    public Label infoImageMiddleAmount = null!;

    public void ShowFieldInfoPanel(string title, string description, string confirmText, string infoImageAmount, string infoImageMiddleAmount, bool twoButton, string? infoSprite)
    {
        this.infoImageMiddleAmount.Text = infoImageMiddleAmount;
        Show(title, description, confirmText, infoImageAmount, twoButton, infoSprite);
    }

    public void HideFieldInfoPanel() => StartHiding();
}
