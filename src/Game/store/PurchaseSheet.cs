/*
 * Open keeps the two answers and shows the sheet; Buy and Cancel both end in Close, which hides it
 * and runs the chosen one. Callers check IsOpen first, since a second Open would replace the
 * answers still waiting.
 */
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>The stand-in purchase service's own sheet: the product, its price, that no money is charged, and Buy or Cancel.</summary>
public sealed class PurchaseSheet : Component
{
    public const string FreeNote = "No real money is charged";

    Action? buy, cancel;

    public Node sheetObj = null!;
    public Label productTitle = null!;
    public Label price = null!;
    public ClipPlayer? anim;

    public bool IsOpen => sheetObj.ActiveSelf;

    protected override void OnCreated() => sheetObj.SetActive(false);

    public void Open(StoreProduct product, Action onBuy, Action onCancel)
    {
        (buy, cancel) = (onBuy, onCancel);
        productTitle.Text = product.title;
        price.Text = product.localizedPriceString;
        sheetObj.SetActive(true);
        anim?.Play("Show");
    }

    public void Buy() => Close(buy);

    public void Cancel() => Close(cancel);

    void Close(Action? answer)
    {
        if (!IsOpen)
            return;
        (buy, cancel) = (null, null);
        sheetObj.SetActive(false);
        // Runs last, when the sheet is hidden and its answers cleared, so the callback may open it
        // again.
        answer?.Invoke();
    }
}
