using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>One star picture of a preview or result screen, shown when its star is reached.</summary>
public sealed class StarImageActivator : Component
{
    public StarType starType;

    public bool fromCurrentScore = true;

    public Image? image;

    protected override void OnEnabled() => image?.Enabled = GetStar(starType);

    public bool GetStar(StarType star) => StarScores.Reached(star, fromCurrentScore);
}
