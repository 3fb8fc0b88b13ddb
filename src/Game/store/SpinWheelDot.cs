/*
 * Lights a ring of dots by one shared rule, func, which takes a dot and the real time. The
 * controller's routine swaps that rule on a timer, and each dot asks it every update whether to be
 * lit. The first dot created while no controller exists takes that role.
 */
using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>One light of the ring around the wheel; the first light runs the ring's programme of blinks, runners and fills for all of them.</summary>
public sealed class SpinWheelDot : Component
{
    const float PatternSeconds = 2f;

    static readonly List<SpinWheelDot> all = [];
    static Func<SpinWheelDot, float, bool> func = static (_, _) => false;

    /// <summary>The light that runs the programme.</summary>
    public static SpinWheelDot? controller { get; private set; }

    /// <summary>Where the light sits around the ring, from 0 to 1.</summary>
    public float angle;

    public int index;
    public string unlitSprite = "";
    public string litSprite = "";
    public Image image = null!;
    public bool state { get; private set; }

    static SpinWheelDot() => Vantrel.GameCore.BootResets.Register(static () =>
    {
        all.Clear();
        controller = null;
        func = static (_, _) => false;
    });

    protected override void OnCreated()
    {
        if (!Exists(controller))
        {
            controller = this;
            all.Clear();
        }
        all.Add(this);
        // Matches state's initial false, since OnUpdate sets the picture only on a change.
        image.Picture = unlitSprite;
    }

    protected override void OnDestroyed()
    {
        all.Remove(this);
        if (controller == this)
            controller = null;
    }

    protected override void OnEnabled()
    {
        if (controller == this)
            StartRoutine(Programme());
    }

    protected override void OnUpdate()
    {
        var lit = func(this, Time.RealSeconds);
        if (lit == state)
            return;
        state = lit;
        image.Picture = lit ? litSprite : unlitSprite;
    }

    static IEnumerator Programme()
    {
        while (true)
        {
            // Half a second lit, half dark: at t = 0.5 the rounded value is 1, so all are dark.
            func = static (_, t) => MathF.Round(2f * t) % 2f == 0f;
            yield return Wait.RealSeconds(PatternSeconds);
            // One lit arc, 80 degrees wide, circles once a second.
            func = static (dot, t) => Apart(t * 360f, dot.angle * 360f) < 40f;
            yield return Wait.RealSeconds(PatternSeconds);
            // Odd and even dots swap each second.
            func = static (dot, t) => (int)MathF.Round(t) % 2 == dot.index % 2;
            yield return Wait.RealSeconds(PatternSeconds);
            func = static (dot, t) => Apart(t * 360f, dot.angle * 360f) < 30f || Apart(-t * 360f, dot.angle * 360f) < 15f;
            yield return Wait.RealSeconds(PatternSeconds);
            yield return Wait.Until(static () => NearWhole(Time.RealSeconds));
            // Fills the ring by the second's fraction: at t = 7.25, dots below 0.25 are lit.
            func = static (dot, t) => dot.angle < t - MathF.Floor(t);
            // Carries the clock out of NearWhole's window, or the next wait would end at once and
            // cut the fill short.
            yield return Wait.RealSeconds(0.2f);
            yield return Wait.Until(static () => NearWhole(Time.RealSeconds));
        }
    }

    static bool NearWhole(float t) => MathF.Abs(t - MathF.Round(t)) <= 0.05f;

    /// <summary>The angle between two directions in degrees, 0 to 180.</summary>
    static float Apart(float a, float b)
    {
        // The second remainder lifts negative differences: 10 and 350 give -340, then 20.
        var d = ((a - b) % 360f + 360f) % 360f;
        return d > 180f ? 360f - d : d;
    }
}
