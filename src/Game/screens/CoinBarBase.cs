using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>A coin bar of one screen: a currency bar that is also the target of coin flights and bursts when they land.</summary>
public abstract class CoinBarBase<TSelf> : CurrencyBar<TSelf> where TSelf : CoinBarBase<TSelf>
{
    /// <summary>The bar's rectangle, where coins fly to; set in the scene.</summary>
    public UiRect? coinBarRectTransform;

    /// <summary>The burst of sparkles when coins have landed; set in the scene.</summary>
    public ParticleSystem? coinBarStarbust;

    public UiRect? GetCoinBarRectTransform() => coinBarRectTransform;

    public void PlayStarbust() => coinBarStarbust?.Play();

    public override Vector3 Target => coinBarRectTransform?.Node.Position ?? Position;

    protected override string LandingSound => "Coin";

    protected override void AllLanded() => PlayStarbust();
}
