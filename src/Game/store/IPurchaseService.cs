namespace Wendelmoor.Store;

/// <summary>The platform's in-app purchase service: a catalogue of consumable products, their prices, and purchases that the game confirms once it has granted them.</summary>
public interface IPurchaseService
{
    /// <summary>Registers the products; the listener hears on a later frame whether the service is ready.</summary>
    void Initialize(IReadOnlyList<string> productIds, IPurchaseListener listener);

    /// <summary>The product of an id as the service lists it, or none.</summary>
    StoreProduct? GetProduct(string productId);

    /// <summary>Starts buying a product; the listener hears how it ended.</summary>
    void InitiatePurchase(string productId);
}

/// <summary>What the purchase service tells the game.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IPurchaseService controller, IStoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>A purchase was paid; the game grants it and answers whether the purchase is complete or still pending.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

/// <summary>What a purchase service offers beside buying: the platform it runs on, and restoring earlier transactions where that platform keeps them.</summary>
public interface IStoreExtensions
{
    /// <summary>The platform's name, as a log line gives it.</summary>
    string platform { get; }

    /// <summary>Whether the platform keeps earlier transactions to restore, as the Apple ones do.</summary>
    bool restoresTransactions { get; }

    /// <summary>Asks the platform for earlier transactions; they arrive as purchases, then <paramref name="done"/> hears whether the asking went well.</summary>
    void RestoreTransactions(Action<bool> done);
}

/// <summary>A product as the purchase service lists it.</summary>
public sealed record StoreProduct(string id, string storeSpecificId, string title, bool availableToPurchase, string localizedPriceString);

public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
