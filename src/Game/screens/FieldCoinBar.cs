namespace Wendelmoor.Screens;

/// <summary>The level screen's coin bar.</summary>
public sealed class FieldCoinBar : CoinBarBase<FieldCoinBar>
{
    public void ShowFieldCoinBar() => Show();

    public void HideFieldCoinBar() => Hide();
}
