using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Store;

/// <summary>Sells the real-money products: registers them with the purchase service, starts purchases for the buy buttons, and grants what was paid.</summary>
/// <remarks>A grant is stored in the same frame as it is confirmed to the service, so a restart never loses nor repeats it.</remarks>
public sealed class Purchaser : Component, IPurchaseListener
{
    /// <summary>How long the store panels stay after a purchase, while its reward flies.</summary>
    public const float CloseDelay = 1.5f;

    public static Purchaser? Instance { get; private set; }

    /// <summary>The purchase service; the local stand-in in every build.</summary>
    public IPurchaseService service = null!;

    public FieldIapStore? fieldStore;
    public IapStore? store;

    /// <summary>The service as it reported itself ready; none until then.</summary>
    public IPurchaseService? m_StoreController { get; private set; }

    public bool IsInitialized => m_StoreController is not null;

    protected override void OnCreated()
    {
        if (!Exists(Instance))
            Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStarted()
    {
        if (m_StoreController is null)
            InitializePurchasing();
    }

    public void InitializePurchasing()
    {
        if (IsInitialized)
            return;
        service.Initialize([.. Products.kProductIDConsumables, BankVault.ProductId, BankVault.DealProductId], this);
    }

    public void BuyProductID(string productId)
    {
        if (m_StoreController is not { } controller)
        {
            Log.Warning("BuyProductID FAIL. Not initialized.");
            return;
        }
        if (controller.GetProduct(productId) is not { availableToPurchase: true })
        {
            Log.Warning("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        controller.InitiatePurchase(productId);
        Services.S_Firebase.Instance?.LogIAPBuyProductClicked(productId);
    }

    /// <summary>The product as the service lists it, when it is ready and the product can be bought.</summary>
    public StoreProduct? GetProduct(string productId) =>
        m_StoreController?.GetProduct(productId) is { availableToPurchase: true } product ? product : null;

    public void OnInitialized(IPurchaseService controller) => m_StoreController = controller;

    public void OnInitializeFailed(InitializationFailureReason reason) =>
        Log.Warning("OnInitializeFailed InitializationFailureReason:" + reason);

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        ProcessSuccessfulPurchase(product.id);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) =>
        Log.Warning($"OnPurchaseFailed: FAIL. Product: '{product.storeSpecificId}', PurchaseFailureReason: {reason}");

    /// <summary>Pays a purchase into the profile, stores it, flies its reward in the open store panel and closes both panels.</summary>
    public void ProcessSuccessfulPurchase(string productId)
    {
        var audio = AudioAssistant.main;
        if (Exists(audio))
            audio.PlayCheerClip();
        Services.S_Firebase.Instance?.LogIAPProductSuccessfullyPurchased(productId);
        var user = CurrentUser.main;
        if (Products.Find(productId) is { } product && user is not null)
        {
            if (Exists(audio))
                audio.StartRoutine(audio.PlayCoinCountingShot(0.5f, 0.1f));
            product.Grant(user);
            if (Exists(fieldStore) && fieldStore.IsOpen)
                fieldStore.Fly(product.flyIndex, product.iconsFlown, product.iconSize);
            else if (Exists(store) && store.IsOpen)
                store.Fly(product.flyIndex, product.iconsFlown, product.iconSize);
        }
        else if (BankVault.IsVaultProduct(productId) && Exists(BankVault.Instance) && user is not null)
            BankVault.Instance.PayOut(user);
        else
            Log.Warning($"ProcessPurchase: FAIL. Unrecognized product: '{productId}'");
        user?.Save();
        ItemCounter.RefreshAll();
        store?.CloseStore(CloseDelay);
        fieldStore?.CloseFieldStore(CloseDelay);
    }
}
