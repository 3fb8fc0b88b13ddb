using System.Collections;
using Vantrel.GameCore;

namespace Wendelmoor.Board;

public abstract partial class ISlotContent
{
    /// <summary>Plays a sound of the content's own table; a name the table lacks plays nothing.</summary>
    public void Voice(string name) => GetComponent<ContentSound>()?.Play(name);

    /// <summary>Plays a clip and a sound of the same name.</summary>
    public void Show(string name)
    {
        Voice(name);
        animator?.Play(name);
    }

    /// <summary>The common end of a content: its "Destroying" sound, then its "Destroying" clip to the last frame.</summary>
    protected IEnumerator PlayEnding()
    {
        Voice("Destroying");
        if (animator is { } clips)
            yield return clips.PlayAndWait("Destroying");
    }

    /// <summary>Whether two cells are the same or straight neighbours.</summary>
    protected static bool Beside(Slot? a, Slot? b) => a is not null && b is not null && a.position.FourSideDistanceTo(b.position) < 2;
}
