using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>The score pop-up; the board shows no score figures, so showing one does nothing and callers may ask freely.</summary>
public sealed class ScoreEffect : AnimationEffect
{
    public Label? label;

    public static void ShowScore(Vector3 position, int points, ItemColor color, float size)
    {
    }
}
