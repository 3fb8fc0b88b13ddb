using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>A product's price as the purchase service gives it, filled each time the label is shown; "-" while the product cannot be bought.</summary>
public sealed class LocalizedPrice : Component
{
    public Purchaser? purchaser;
    public string productId = "";
    public Label? priceText;

    protected override void OnEnabled()
    {
        purchaser ??= Purchaser.Instance;
        if (priceText is not null)
            priceText.Text = (Exists(purchaser) ? purchaser.GetProduct(productId)?.localizedPriceString : null) ?? "-";
    }
}
