using Vantrel.GameCore;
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

    public static Purchaser? Instance => Sole<Purchaser>.Instance;

    /// <summary>The purchase service; the local stand-in in every build.</summary>
    public IPurchaseService service = null!;

    public FieldIapStore? fieldStore;
    public IapStore? store;

    /// <summary>The service as it reported itself ready; none until then.</summary>
    public IPurchaseService? m_StoreController { get; private set; }

    /// <summary>What the service offers beside buying, as it reported itself ready.</summary>
    public IStoreExtensions? m_StoreExtensionProvider { get; private set; }

    public bool IsInitialized => m_StoreController is not null && m_StoreExtensionProvider is not null;

    /// <summary>Whether earlier purchases can be restored here, so a restore button shows only where it does something.</summary>
    public bool CanRestorePurchases => m_StoreExtensionProvider is { restoresTransactions: true };

    /// <summary>Raised once the service is ready, so what depends on its platform can show itself.</summary>
    public event Action? onInitialized;

    protected override void OnCreated()
    {
        Sole<Purchaser>.Claim(this);
    }

    protected override void OnDestroyed()
    {
        Sole<Purchaser>.Release(this);
    }

    protected override void OnStarted()
    {
        if (m_StoreController is null)
            InitializePurchasing();
        DebugPanel.AddDelegate("Remove Ads", RemoveAds);
    }

    /// <summary>Whether the player owns the no-ads item; the game never takes it back, so clearing it only says so in the log.</summary>
    public static bool RemoveAdBought
    {
        get => CurrentUser.main?[ItemID.noads] > 0;
        set
        {
            if (!value)
                Log.Warning("Unwanted Situation : AdRemoved set to false.");
        }
    }

    /// <summary>Grants the no-ads item, which ends regular ads for good; rewarded ones stay, as the player asks for them.</summary>
    public static void RemoveAds()
    {
        if (CurrentUser.main is not { } user || user[ItemID.noads] > 0)
            return;
        user[ItemID.noads] = 1;
        user.Save();
        ItemCounter.RefreshAll();
    }

    public void InitializePurchasing()
    {
        if (IsInitialized)
            return;
        service.Initialize([.. Products.kProductIDConsumables, BankVault.ProductId, BankVault.DealProductId], this);
    }

    public void BuyProductID(string productId)
    {
        if (!IsInitialized || m_StoreController is not { } controller)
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
        Services.QuillonAnalytics.Event("IAP Purchase Button Pressed", ["Product:" + productId]);
        Services.S_Firebase.Instance?.LogIAPBuyProductClicked(productId);
    }

    /// <summary>The product as the service lists it, when it is ready and the product can be bought.</summary>
    public StoreProduct? GetProduct(string productId) =>
        m_StoreController?.GetProduct(productId) is { availableToPurchase: true } product ? product : null;

    public void OnInitialized(IPurchaseService controller, IStoreExtensions extensions)
    {
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        onInitialized?.Invoke();
    }

    /// <summary>Asks an Apple platform for the purchases made earlier; they arrive as new ones do.</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized)
        {
            Log.Warning("RestorePurchases FAIL. Not initialized.");
            return;
        }
        var extensions = m_StoreExtensionProvider!;
        if (!extensions.restoresTransactions)
        {
            Log.Warning("RestorePurchases FAIL. Not supported on this platform. Current = " + extensions.platform);
            return;
        }
        Log.Info("RestorePurchases started ...");
        extensions.RestoreTransactions(static result =>
            Log.Info("RestorePurchases continuing: " + (result ? "True" : "False") + ". If no further messages, no purchases available to restore."));
    }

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
        Services.QuillonAnalytics.Event("IAP Purchased", ["Product:" + productId]);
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
