/*
 * Points the hand at a path, reusing a live hand when there is one and otherwise making one under
 * the board's scene folder. The hand runs its own routines, so this step ends without waiting and
 * the hand keeps travelling during the steps that follow. A later step with an empty path, or the
 * hand's own autohide, puts it away.
 */
using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>Shows the pointing hand travelling over a path of cells; an empty path only hides it.</summary>
public sealed class ActionHelper : ActionInfo
{
    public List<int2> slots = [];
    public DialogueHelper.LoopingMode looping = DialogueHelper.LoopingMode.Loop;
    public bool autohide = true;

    public override IEnumerator Logic()
    {
        var handler = ILiveContent.GetAll<DialogueHelper>().FirstOrDefault();
        if (slots.Count == 0)
        {
            handler?.StartRoutine(handler.Hide());
            yield break;
        }
        // Hiding empties the list the hand was last shown with, so it must come before the new
        // path is handed over.
        if (handler is not null)
            yield return handler.Hide();
        else if (Content.Emit((DialogueHelper?)null) is { } made)
        {
            handler = made;
            made.Initialize();
            if (FieldAssistant.main?.sceneFolder is { } folder)
                made.Node.SetParent(folder);
        }
        if (handler is null)
            yield break;
        // Both settings go in before Show, which reads autohide at once to decide whether to watch
        // for the player's move.
        handler.loopingMode = looping;
        handler.autohide = autohide;
        // The hand keeps this very list and clears it when it hides, so the step's slots are empty
        // afterwards.
        handler.StartRoutine(handler.Show(slots));
    }

    public override void Serialize(XElement element)
    {
        WriteCells(element, "slots", slots);
        element.SetAttributeValue("looping", (int)looping);
        element.SetAttributeValue("autohide", Bool(autohide));
    }

    public override void Deserialize(XElement element)
    {
        slots = ReadCells(element, "slots");
        looping = (DialogueHelper.LoopingMode)ReadInt(element, "looping", (int)looping);
        autohide = ReadBool(element, "autohide", autohide);
    }
}
