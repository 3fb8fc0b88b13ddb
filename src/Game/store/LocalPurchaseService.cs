using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>
/// The purchase service the game ships with: it lists the products at made-up prices, shows its own sheet for each
/// purchase, charges nothing, and answers a little later, as a real service would.
/// </summary>
/// <remarks>
/// A purchase that was paid but not yet confirmed is kept in the stored settings and delivered again at the next start,
/// so a grant lost to a crash is made up; confirming it removes it in the same frame as the grant is stored.
/// </remarks>
public sealed class LocalPurchaseService : Component, IPurchaseService, IStoreExtensions
{
    public const string PendingKey = "IAP_PENDING";

    /// <summary>How long the stand-in takes to answer, in real seconds.</summary>
    public const float AnswerSeconds = 0.25f;

    /// <summary>A product's entry in the stand-in's listing.</summary>
    public sealed record Listing(string id, string title, string price);

    readonly HashSet<string> registered = [];
    IPurchaseListener? listener;

    public static LocalPurchaseService? Instance => Sole<LocalPurchaseService>.Instance;

    /// <summary>How the next answers come: a test may make initialising or buying fail or never answer.</summary>
    public StandInAnswer initialising = StandInAnswer.Answers;
    public StandInAnswer purchasing = StandInAnswer.Answers;

    public List<Listing> listings = [];

    public PurchaseSheet? sheet;

    public bool IsReady { get; private set; }

    public string platform { get; init; } = OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsWindows() ? "Windows" : "Linux";

    /// <summary>The stand-in restores where the real service would: on an Apple platform.</summary>
    public bool restoresTransactions { get; set; } = OperatingSystem.IsMacOS();

    /// <summary>Restoring hands over again every purchase that was paid and never confirmed; the stand-in keeps no others.</summary>
    public void RestoreTransactions(Action<bool> done) => StartRoutine(Later(() =>
    {
        DeliverPending();
        done(IsReady);
    }));

    protected override void OnCreated()
    {
        Sole<LocalPurchaseService>.Claim(this);
    }

    protected override void OnDestroyed()
    {
        Sole<LocalPurchaseService>.Release(this);
    }

    public void Initialize(IReadOnlyList<string> productIds, IPurchaseListener listener)
    {
        this.listener = listener;
        registered.UnionWith(productIds);
        StartRoutine(Initialising());
    }

    public StoreProduct? GetProduct(string productId)
    {
        if (!registered.Contains(productId) || listings.Find(l => l.id == productId) is not { } listing)
            return null;
        return new StoreProduct(productId, "local." + productId, listing.title, true, listing.price);
    }

    public void InitiatePurchase(string productId)
    {
        if (GetProduct(productId) is not { } product)
            return;
        if (sheet is null || sheet.IsOpen)
        {
            StartRoutine(Later(() => listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending)));
            return;
        }
        sheet.Open(product, () => StartRoutine(Paying(product)), () => StartRoutine(Later(() => listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled))));
    }

    IEnumerator Initialising()
    {
        yield return Wait.RealSeconds(AnswerSeconds);
        switch (initialising)
        {
            case StandInAnswer.NeverAnswers:
                yield break;
            case StandInAnswer.Fails:
                listener?.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
                yield break;
        }
        IsReady = true;
        listener?.OnInitialized(this, this);
        DeliverPending();
    }

    void DeliverPending()
    {
        foreach (var id in Pending().ToList())
        {
            if (GetProduct(id) is { } product)
                Deliver(product);
        }
    }

    IEnumerator Paying(StoreProduct product)
    {
        yield return Wait.RealSeconds(AnswerSeconds);
        switch (purchasing)
        {
            case StandInAnswer.NeverAnswers:
                yield break;
            case StandInAnswer.Fails:
                listener?.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
                yield break;
        }
        SetPending([.. Pending(), product.id]);
        Deliver(product);
    }

    /// <summary>Hands a paid purchase to the game and forgets it once the game says it is complete.</summary>
    void Deliver(StoreProduct product)
    {
        if (listener?.ProcessPurchase(product) != PurchaseProcessingResult.Complete)
            return;
        var pending = Pending().ToList();
        pending.Remove(product.id);
        SetPending(pending);
    }

    static IEnumerator Later(Action answer)
    {
        yield return Wait.RealSeconds(AnswerSeconds);
        answer();
    }

    static IEnumerable<string> Pending() =>
        EngineLoop.Current?.Store.GetText(PendingKey).Split(';', StringSplitOptions.RemoveEmptyEntries) ?? [];

    static void SetPending(IEnumerable<string> ids)
    {
        if (EngineLoop.Current?.Store is not { } store)
            return;
        var text = string.Join(';', ids);
        if (text.Length == 0)
            store.DeleteKey(PendingKey);
        else
            store.SetText(PendingKey, text);
        store.RequestSave();
    }
}
