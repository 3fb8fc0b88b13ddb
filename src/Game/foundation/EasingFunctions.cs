/*
 * Pure polynomials without shared state: each curve gives 0 at t = 0 and 1 at t = 1, but t is not
 * clamped, so a caller passing values outside that span gets extrapolated results.
 */
namespace Vantrel.GameCore;

/// <summary>Easing curves over t from 0 to 1; the swap and tap rules move chips along <see cref="easeInOutQuad"/>.</summary>
public static class EasingFunctions
{
    public static float linear(float t) => t;

    public static float easeInQuad(float t) => t * t;

    public static float easeOutQuad(float t) => t * (2 - t);

    /// <summary>
    /// Both branches meet at 0.5; t = 0.75 gives (4 - 1.5) * 0.75 - 1 = 0.875.
    /// </summary>
    public static float easeInOutQuad(float t) => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1;

    public static float easeInCubic(float t) => t * t * t;

    public static float easeOutCubic(float t) => (t - 1) * (t - 1) * (t - 1) + 1;

    public static float easeInOutCubic(float t) => t < 0.5f ? 4 * t * t * t : (t - 1) * (2 * t - 2) * (2 * t - 2) + 1;

    public static float easeInQuart(float t) => t * t * t * t;

    public static float easeOutQuart(float t) => 1 - MathF.Pow(t - 1, 4);

    /// <summary>
    /// The even power of t - 1 is positive, hence subtracted; the odd powers in the cubic and
    /// quintic curves are negative, hence added.
    /// </summary>
    public static float easeInOutQuart(float t) => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - 8 * MathF.Pow(t - 1, 4);

    public static float easeInQuint(float t) => MathF.Pow(t, 5);

    public static float easeOutQuint(float t) => MathF.Pow(t - 1, 5) + 1;

    public static float easeInOutQuint(float t) => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 + 16 * MathF.Pow(t - 1, 5);
}
