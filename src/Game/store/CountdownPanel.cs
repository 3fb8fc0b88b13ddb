using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>A slide-in panel with a countdown to an end, refreshed every <see cref="timeTick"/> seconds while <see cref="isVisible"/>; at the end the countdown stops where it was.</summary>
/// <remarks>The scene holds one of each kind: the first made is <see cref="Instance"/>.</remarks>
public abstract class CountdownPanel<TSelf> : SlidePanel where TSelf : CountdownPanel<TSelf>
{
    public static TSelf? Instance => Sole<TSelf>.Instance;

    public Label? timerText;

    public float timeTick = 1f;
    float timer;

    /// <summary>Whether the countdown runs.</summary>
    public bool isVisible;

    /// <summary>The moment the countdown runs to.</summary>
    protected abstract DateTime CountdownEnd { get; }

    protected override void OnCreated()
    {
        Sole<TSelf>.Claim((TSelf)this);
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        Sole<TSelf>.Release(this);
    }

    /// <summary>Runs the countdown, shown at the next frame.</summary>
    protected void StartCountdown()
    {
        isVisible = true;
        timer = timeTick;
    }

    /// <summary>What else goes when the end is reached.</summary>
    protected virtual void CountdownEnded()
    {
    }

    protected override void OnUpdate()
    {
        if (!isVisible)
            return;
        timer += Time.RealDelta;
        if (timer < timeTick)
            return;
        timer = 0f;
        var left = CountdownEnd - Time.Now;
        if (left <= TimeSpan.Zero)
        {
            isVisible = false;
            CountdownEnded();
            return;
        }
        timerText?.Text = BankVault.Countdown(left);
    }
}
