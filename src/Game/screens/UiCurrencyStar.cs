using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Screens;

/// <summary>Shows the home star balance from its first frame, and again on every change of the balance.</summary>
public sealed class UiCurrencyStar : Component
{
    public CountingLabel? starDisplay;

    C_Currency? subscribed;

    protected override void OnStarted()
    {
        starDisplay?.Show(C_Currency.Instance?.Stars ?? 0, immediately: true);
        subscribed = C_Currency.Instance;
        if (subscribed is not null)
            subscribed.OnStarChanged += StarChanged;
    }

    protected override void OnDestroyed()
    {
        if (subscribed is not null)
            subscribed.OnStarChanged -= StarChanged;
    }

    void StarChanged(int change) => starDisplay?.Show(C_Currency.Instance?.Stars ?? 0);
}
