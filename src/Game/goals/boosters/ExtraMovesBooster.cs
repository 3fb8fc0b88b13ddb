using System.Collections;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Boosters;

/// <summary>Five more moves, added one by one as the level starts.</summary>
public sealed class ExtraMovesBooster : ISingleUseBooster
{
    public int movesCount = 5;

    public override IEnumerator Logic()
    {
        yield return Wait.Seconds(0.1f);
        for (var i = 0; i < movesCount; i++)
        {
            SessionInfo.current?.AddMove();
            yield return Wait.Seconds(0.2f);
        }
    }
}
