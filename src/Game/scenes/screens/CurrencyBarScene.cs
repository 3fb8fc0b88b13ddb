using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Screens;

namespace Wendelmoor.Scenes.Screens;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The currency bars over every page: the home screen's coins and stars side by side at the top, the level screen's coins over its header's name plate, and its stars just below the winning panel.</summary>
public static class CurrencyBarScene
{
    public const string LayerName = "Bars";
    const float HomeHeight = 0.955f;

    /// <summary>Over the level header's name plate, which it covers whole while a panel holds it open, rather than half hiding the level's name.</summary>
    const float FieldHeight = 0.931f;

    /// <summary>Just below the winning panel's card while its star flies, over the dimmed booster row, so the town's star lands clear of the card.</summary>
    const float FieldStarHeight = 0.17f;
    const float PillWidth = 400f;

    /// <summary>The bars a screen's panels hold open.</summary>
    public sealed record Bars(CoinBar Coins, StarBar Stars, FieldCoinBar FieldCoins, FieldStarBar FieldStars);

    public static Bars Build(Node parent)
    {
        var layerOfCanvas = parent.Layer;
        var coins = Coin<CoinBar>("CoinBar", layerOfCanvas, out var coinBar);
        // The home screen stands over the city view, so its coin pill is also the city's bar, which coins fly to from the city's own buttons.
        coins.Add(new CityCoinBar { anim = coinBar.anim, coinBarRectTransform = coinBar.coinBarRectTransform, coinBarStarbust = coinBar.coinBarStarbust });
        var stars = Star<StarBar>("StarBar", out var starBar);
        var fieldCoins = Coin<FieldCoinBar>("FieldCoinBar", layerOfCanvas, out var fieldCoinBar);
        var fieldStars = Star<FieldStarBar>("FieldStarBar", out var fieldStarBar);
        var layer = Kit.Layer(LayerName,
            Kit.At(new Vector2(0.28f, HomeHeight), coins),
            Kit.At(new Vector2(0.72f, HomeHeight), stars),
            Kit.At(new Vector2(0.5f, FieldHeight), fieldCoins),
            Kit.At(new Vector2(0.5f, FieldStarHeight), fieldStars));
        layer.SetParent(parent);
        return new Bars(coinBar, starBar, fieldCoinBar, fieldStarBar);
    }

    /// <summary>A coin bar; its burst draws in the canvas's layer, as the canvas draws only its own widgets.</summary>
    static Node Coin<T>(string name, int layer, out T bar) where T : CoinBarBase<T>, new()
    {
        var pill = Pill(name, KitPictures.Coin, out var display, out var anim);
        pill.Add(new ItemAmount { itemID = ItemID.coin, display = display });
        var sparkles = new Node("Starbust") { Layer = layer };
        sparkles.SetParent(pill.FindChild("Icon"));
        var burst = sparkles.Add(Kit.Sparkles(KitPictures.Star, 14, looping: false));
        bar = pill.Add(new T { anim = anim, coinBarRectTransform = pill.GetComponent<UiRect>(), coinBarStarbust = burst });
        return pill;
    }

    static Node Star<T>(string name, out T bar) where T : CurrencyBar<T>, new()
    {
        var pill = Pill(name, KitPictures.Star, out var display, out var anim);
        pill.Add(new UiCurrencyStar { starDisplay = display });
        bar = pill.Add(new T { anim = anim });
        return pill;
    }

    /// <summary>The kit's currency pill with a number that counts and bounces, and the bar's own clips.</summary>
    static Node Pill(string name, string icon, out CountingLabel display, out ClipPlayer anim)
    {
        var pill = Kit.CurrencyPill(name, icon, out var amount, PillWidth);
        amount.RaycastTarget = false;
        var number = amount.Node;
        var bouncer = number.Add(new ClipPlayer { UnscaledTime = true });
        bouncer.Add(Bounce());
        display = number.Add(new CountingLabel { label = amount, bouncer = bouncer });
        pill.Add(new CanvasGroup());
        anim = pill.Add(new ClipPlayer { UnscaledTime = true });
        anim.Add(Appear()).Add(Wobble());
        return pill;
    }

    /// <summary>Drops in from above the screen's edge, overshoots a little and settles.</summary>
    static Clip Appear() => new Clip(CurrencyBar.AppearClip, 0.36f)
        .Scale("", (0f, 0.5f), (0.22f, 1.08f), (0.36f, 1f))
        .Alpha("", (0f, 0f), (0.14f, 1f));

    /// <summary>A landing coin knocks the bar: its icon jumps and the pill shivers; it stands the bar fully in view, should it cut an appearance short.</summary>
    static Clip Wobble() => new Clip(CurrencyBar.WobbleClip, 0.3f)
        .Alpha("", (0f, 1f), (0.3f, 1f))
        .Scale("", (0f, 1f), (0.08f, 1.06f), (0.3f, 1f))
        .Scale("Icon", (0f, 1f), (0.08f, 1.3f), (0.18f, 0.92f), (0.3f, 1f))
        .Rotation("Icon", (0f, Vector3.Zero), (0.08f, new Vector3(0f, 0f, 14f)), (0.18f, new Vector3(0f, 0f, -8f)), (0.3f, Vector3.Zero));

    static Clip Bounce() => new Clip(CountingLabel.BounceClip, 0.3f)
        .Scale("", (0f, 1f), (0.08f, 1.25f), (0.2f, 0.94f), (0.3f, 1f));
}
