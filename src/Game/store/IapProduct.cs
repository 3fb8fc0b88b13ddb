/*
 * Passes a press on to the purchaser, looked up on first use and then kept; without a live one the
 * press does nothing, not even a sound.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>A buy button of one product.</summary>
public sealed class IapProduct : Component
{
    public Purchaser? purchaser;
    public string productId = "";

    public void BuyProduct()
    {
        purchaser ??= Purchaser.Instance;
        if (!Exists(purchaser))
            return;
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayPurchase();
        purchaser.BuyProductID(productId);
    }
}
