using System.Collections;
using System.Xml.Linq;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>Waits for the player's next move and, unless told to skip it, for its matches to fall and the board to rest.</summary>
public sealed class ActionWaitNextMove : ActionInfo
{
    public bool skipMatching;

    public override IEnumerator Logic()
    {
        var moves = SessionInfo.current?.GetMovesCount();
        while (SessionInfo.current is { } session && session.GetMovesCount() == moves)
            yield return null;
        if (!skipMatching)
        {
            while (SessionInfo.current?.GetMode() is not (null or PlayingMode.Gravity or PlayingMode.NA))
                yield return null;
            while (SessionInfo.current?.GetMode() is not (null or PlayingMode.Wait or PlayingMode.NA))
                yield return null;
        }
        yield return Wait.Seconds(0.1f);
    }

    public override void Serialize(XElement element) => element.SetAttributeValue("skip", Bool(skipMatching));

    public override void Deserialize(XElement element) => skipMatching = ReadBool(element, "skip", skipMatching);
}
