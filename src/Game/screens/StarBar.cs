namespace Wendelmoor.Screens;

/// <summary>The home screen's star bar.</summary>
public sealed class StarBar : CurrencyBar<StarBar>
{
    protected override string LandingSound => "Star";

    public void ShowStarBar() => Show();

    public void HideStarBar() => Hide();
}
