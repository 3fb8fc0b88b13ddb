/*
 * Gives the inherited currency bar its landing sound and named show and hide calls.
 */
namespace Wendelmoor.Screens;

/// <summary>The level screen's star bar.</summary>
public sealed class FieldStarBar : CurrencyBar<FieldStarBar>
{
    protected override string LandingSound => "Star";

    public void ShowFieldStarBar() => Show();

    public void HideFieldStarBar() => Hide();
}
