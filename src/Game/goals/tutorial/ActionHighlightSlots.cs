/*
 * Moves one shared light between groups of cells as the tutorial goes on. The first step to hear
 * the dialogue start makes the light, and later steps find it there. Each Logic puts out what is
 * lit, then starts the new showing on the light itself, so the script goes on while the cells stay
 * lit. The dialogue's end removes the light.
 */
using System.Collections;
using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>Lights the listed cells on the board; an empty list only puts the light out.</summary>
public sealed class ActionHighlightSlots : ActionInfo
{
    public List<int2> slots = [];
    public bool autohide = true;

    /// <summary>The one light of the running dialogue.</summary>
    public static SlotHighlight? highlight;

    [Engine.ResetOnBoot]
    static void Forget() => highlight = null;

    public override void OnDialogueStart()
    {
        if (Engine.SceneObject.Exists(highlight) || Content.Emit((SlotHighlight?)null) is not { } made)
            return;
        highlight = made;
        highlight.Initialize();
        if (FieldAssistant.main?.sceneFolder is { } folder)
            made.Node.SetParent(folder);
        // The place is reset after the parent is set, so the light sits at the folder's own
        // origin, unturned and at full scale.
        made.Node.LocalRotation = Quaternion.Identity;
        made.Node.LocalPosition = Vector3.Zero;
        made.Node.LocalScale = Vector3.One;
    }

    public override IEnumerator Logic()
    {
        if (highlight is not { } light || !Engine.SceneObject.Exists(light))
            yield break;
        // The old cells are put out completely before the list is looked at, which is why an empty
        // list needs nothing more.
        if (light.IsShown())
            yield return light.Hide(false);
        if (slots.Count == 0)
            yield break;
        light.autohide = autohide;
        light.StartRoutine(light.Show(slots));
    }

    public override void OnDialogueComplete()
    {
        // A light still showing goes through its hiding first, an unlit one is killed directly.
        // The field is then cleared, so the same call on the remaining steps does nothing.
        if (highlight is { } light && Engine.SceneObject.Exists(light) && light.IsShown())
            light.HideAndKill();
        else if (highlight is { } idle && Engine.SceneObject.Exists(idle))
            idle.Kill();
        highlight = null;
    }

    public override void Serialize(XElement element)
    {
        WriteCells(element, "slots", slots);
        element.SetAttributeValue("autohide", Bool(autohide));
    }

    public override void Deserialize(XElement element)
    {
        slots = ReadCells(element, "slots");
        autohide = ReadBool(element, "autohide", autohide);
    }
}
