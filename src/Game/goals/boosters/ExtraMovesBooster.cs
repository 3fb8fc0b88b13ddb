using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Boosters;

/// <summary>Five more moves as the level starts, each flying from under the board to the moves counter and counted as it lands.</summary>
public sealed class ExtraMovesBooster : ISingleUseBooster
{
    const float Interval = 0.2f;

    public int movesCount = 5;

    /// <summary>The flying icon of one move; set on the template. Without one the moves are added as they come.</summary>
    public string effect = "";

    public override IEnumerator Logic()
    {
        yield return Wait.Seconds(0.1f);
        var pending = movesCount;
        for (var i = 0; i < movesCount; i++)
        {
            if (!Fly(() => pending--))
            {
                SessionInfo.current?.AddMove();
                pending--;
            }
            yield return Wait.Seconds(Interval);
        }
        while (pending > 0)
            yield return null;
    }

    /// <summary>Sends one move's icon to the counter; the move counts when it lands. Answers whether it flies.</summary>
    bool Fly(Action landed)
    {
        if (effect.Length == 0 || SessionAssistant.main is not { singleBoosterSpawnPoint: { } from, moveCounter: { } to }
            || Content.Emit<StrikeEffect>(effect) is not { } flight)
            return false;
        if (FieldAssistant.main?.sceneFolder is { } folder)
            flight.Node.SetParent(folder);
        flight.Position = from.Position;
        flight.SetTarget(to.Position);
        flight.onReach = () =>
        {
            SessionInfo.current?.AddMove();
            landed();
        };
        flight.Play();
        return true;
    }
}
