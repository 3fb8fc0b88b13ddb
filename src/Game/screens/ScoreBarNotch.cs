using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>A notch on the round bar at its star's share of the third star's score, clockwise from the top, just inside the rim.</summary>
public sealed class ScoreBarNotch : Component
{
    private const float Inset = 0.95f;

    public StarType star;

    public UiRect? rect;

    protected override void OnCreated() => rect = GetComponent<UiRect>();

    protected override void OnEnabled()
    {
        if (rect is null || SessionInfo.current is not { } session || Node.Parent?.GetComponent<UiRect>() is not { } ring)
            return;
        var third = session.design.thirdStarScore;
        var share = third != 0 ? StarScores.Of(session.design, star) / (float)third : 1f;
        rect.AnchoredPosition = Place(share, ring.Rect.Width / 2f);
    }

    /// <summary>The point at a share of a full turn clockwise from the top, on a circle of the radius, pulled in to the notch's inset.</summary>
    public static Vector2 Place(float share, float radius)
    {
        var angle = 2f * MathF.PI * share;
        return new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius * Inset;
    }
}
