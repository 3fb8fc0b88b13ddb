using System.Collections;
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;

namespace Wendelmoor.Store;

/// <summary>The body shared by the two store panels: one buy button per product, its coin bar while open, and a purchase's reward flying from the product to that bar.</summary>
public abstract class IapStoreBase : SlidePanel
{
    /// <summary>The pictures a product's reward flies with, by fly index.</summary>
    public string[][] iapSprites = [];

    /// <summary>Where each product stands in the panel, by fly index; its reward flies from there.</summary>
    public Node?[] iapRectTransforms = [];

    protected abstract IconPool? Pool { get; }

    protected abstract CurrencyBar? Bar { get; }

    /// <summary>Sets off the coin bar's sparkles.</summary>
    protected abstract void Burst();

    protected void Open()
    {
        if (IsOpen)
            return;
        BeforeOpening();
        Bar?.Show();
        Move(Showing());
    }

    /// <summary>Closes the panel after a delay; a panel that is not open stays as it is.</summary>
    protected void Close(float delay)
    {
        if (!IsOpen)
            return;
        Move(Closing(delay));
    }

    protected virtual void BeforeOpening()
    {
    }

    protected virtual void AfterClosing()
    {
    }

    IEnumerator Closing(float delay)
    {
        blocker.SetActive(true);
        yield return Wait.RealSeconds(delay);
        AfterClosing();
        Bar?.Hide();
        yield return Hiding();
    }

    /// <summary>Flies a product's reward from its place in the panel to the coin bar; the reward was paid before.</summary>
    public void Fly(int productIndex, int amount, Vector2 size)
    {
        if (Pool is not { } pool || Bar is not { } bar || productIndex >= iapSprites.Length)
            return;
        var origin = productIndex < iapRectTransforms.Length && iapRectTransforms[productIndex] is { } place ? place.Position : Position;
        pool.OnAllReach += OnAllItemReach;
        pool.Fly(origin, bar.Target, amount, size, iapSprites[productIndex], _spin: false);
    }

    public void OnAllItemReach()
    {
        if (Pool is { } pool)
            pool.OnAllReach -= OnAllItemReach;
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayStarBarBust();
        ItemCounter.RefreshAll();
        Bar?.Wobble();
        Burst();
    }
}
