using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>A number that counts up or down to each new amount it is given and bounces as it sets off, so a change is seen.</summary>
/// <remarks>It runs on real time, as panels do, so a paused game still sees its rewards counted.</remarks>
public sealed class CountingLabel : Component
{
    public const string BounceClip = "Bounce";

    /// <summary>The longest a count takes, however far it goes.</summary>
    public const float CountSeconds = 0.8f;

    public Label? label;

    /// <summary>Plays "Bounce" on the number; set in the scene.</summary>
    public ClipPlayer? bouncer;

    float from, shownAt;
    int shown = int.MinValue;

    /// <summary>The amount the number is counting to, or shows at rest.</summary>
    public int target { get; private set; }

    public bool IsCounting => shown != target;

    /// <summary>Counts to a new amount from the number on show; the first amount, or one given at once, is shown as it is.</summary>
    public void Show(int amount, bool immediately = false)
    {
        if (immediately || shown == int.MinValue)
        {
            target = amount;
            Write(amount);
            return;
        }
        if (amount == target)
            return;
        from = shown;
        shownAt = Time.RealSeconds;
        target = amount;
        bouncer?.Play(BounceClip);
    }

    protected override void OnUpdate()
    {
        if (!IsCounting)
            return;
        var t = Math.Clamp((Time.RealSeconds - shownAt) / CountSeconds, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t);
        Write(t >= 1f ? target : (int)MathF.Round(from + (target - from) * eased));
    }

    void Write(int amount)
    {
        if (amount == shown)
            return;
        shown = amount;
        if (label is not null)
            label.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
