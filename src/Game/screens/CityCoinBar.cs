namespace Wendelmoor.Screens;

/// <summary>The city view's coin bar, which stands from the start of the scene.</summary>
public sealed class CityCoinBar : CoinBarBase<CityCoinBar>
{
    protected override bool HidesWhenCreated => false;

    public void ShowCoinBar() => Show();

    public void HideCoinBar() => Hide();
}
