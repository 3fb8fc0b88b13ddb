using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>Holds currency bars open for as long as its panel is shown, so a panel over another keeps the bars they share.</summary>
public sealed class CurrencyBarHolder : Component
{
    public CurrencyBar[] bars = [];

    protected override void OnEnabled()
    {
        foreach (var bar in bars)
            bar.Show();
    }

    protected override void OnDisabled()
    {
        foreach (var bar in bars)
        {
            if (bar.IsAlive)
                bar.Hide();
        }
    }
}
