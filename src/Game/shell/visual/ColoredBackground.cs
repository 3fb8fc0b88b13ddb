using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>The one tinted background behind a screen, which glides toward the colour it is given over a short delay; it tints whatever draws its node, an interface image or a backdrop sprite.</summary>
public sealed class ColoredBackground : Component
{
    public static ColoredBackground? main { get; private set; }

    public Color emptyColor { get; init; } = Color.White;

    /// <summary>Seconds of real time a change of colour takes.</summary>
    public float delay { get; init; } = 0.3f;

    public Color currentColor { get; private set; }
    public Color targetColor { get; private set; }
    public float actionTime { get; private set; }

    /// <summary>The colour last written, so a frame at rest writes nothing.</summary>
    Color shown;

    protected override void OnCreated()
    {
        main = this;
        currentColor = targetColor = shown = Tint.Get(Node);
        actionTime = -delay;
    }

    protected override void OnDestroyed()
    {
        if (main == this)
            main = null;
    }

    /// <summary>Glides from the present colour toward the given one, taken <paramref name="t"/> of the way from the empty colour.</summary>
    public void SetTargetColor(Color color, float t) => Aim(Color.Lerp(emptyColor, color, Math.Clamp(t, 0f, 1f)));

    public void SetEmpty() => Aim(emptyColor);

    void Aim(Color target)
    {
        currentColor = Tint.Get(Node);
        targetColor = target;
        actionTime = Time.RealSeconds;
    }

    protected override void OnUpdate()
    {
        var progress = delay <= 0f ? 1f : Math.Clamp((Time.RealSeconds - actionTime) / delay, 0f, 1f);
        var color = Color.Lerp(currentColor, targetColor, progress);
        if (SetPropertyUtility.SetColor(ref shown, color))
            Tint.Set(Node, color);
    }

    [ResetOnBoot]
    static void ResetStatics() => main = null;
}
