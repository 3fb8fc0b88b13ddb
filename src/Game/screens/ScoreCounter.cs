using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>The score as a number that runs after the real score, through a full bar in about 3.3 s whatever the game's time scale.</summary>
public sealed class ScoreCounter : Component
{
    /// <summary>The share of the third star's score the number runs through in a second.</summary>
    private const float Pace = 0.3f;

    public Label? label;

    public float target;

    public float current;

    /// <summary>The whole number on show, so a score at rest writes no new text.</summary>
    private int shown = -1;

    protected override void OnEnabled()
    {
        current = SessionInfo.current?.GetScore() ?? 0;
        shown = -1;
    }

    protected override void OnUpdate()
    {
        if (SessionInfo.current is not { } session)
            return;
        target = session.GetScore();
        var step = Time.RealDelta * session.design.thirdStarScore * Pace;
        current = target > current ? MathF.Min(target, current + step) : MathF.Max(target, current - step);
        var rounded = (int)MathF.Round(current, MidpointRounding.ToEven);
        if (rounded == shown || label is null)
            return;
        shown = rounded;
        label.Text = rounded.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
