using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>What a won level does with the moves left before it is declared won: the session emits the level's bonus and runs one pass of it.</summary>
public abstract class CompleteBonus : ILiveContent
{
    /// <summary>One pass of the bonus; the session lets the board settle after it.</summary>
    public abstract IEnumerator Logic();

    /// <summary>Nothing is left for the bonus to do.</summary>
    public abstract bool IsComplete();

    protected static SessionInfo? session => SessionInfo.current;
}
