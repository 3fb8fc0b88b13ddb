namespace Wendelmoor.Screens;

/// <summary>The home screen's coin bar.</summary>
public sealed class CoinBar : CoinBarBase<CoinBar>
{
    public void ShowCoinBar() => Show();

    public void HideCoinBar() => Hide();
}
