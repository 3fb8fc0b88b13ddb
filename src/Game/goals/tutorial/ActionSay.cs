/*
 * Speaks one tutorial line through a bubble shared by the dialogue's speech steps, made by the
 * first of them at the dialogue's start. Logic picks the words, gives them to the bubble with the
 * character standing in the corner, and holds the script until the bubble is clicked. It relies on
 * the character steps for the speaker and on the settings step for the middle part of the language
 * key.
 */
using System.Collections;
using System.Globalization;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>Says a line in the speech bubble, from the character in its corner when one stands there, and waits for the player's tap.</summary>
public sealed class ActionSay : ActionInfo
{
    /// <summary>
    /// The path from the settings step comes first, then this step's key: "untitled" and "hello"
    /// give "dialogue/untitled/hello".
    /// </summary>
    public const string KeyFormat = "dialogue/{0}/{1}";

    public ActionCharacter.Corner corner = ActionCharacter.Corner.Left;
    public bool localized;
    public string key = "", text = "";

    /// <summary>The one bubble of the running dialogue.</summary>
    public static SpeechBubble? bubble;

    [ResetOnBoot]
    static void Forget() => bubble = null;

    public override void OnDialogueStart()
    {
        if (SceneObject.Exists(bubble) || Content.Emit((SpeechBubble?)null) is not { } made)
            return;
        bubble = made;
        made.Initialize();
        if (dialogue?.canvas is { } canvas)
            made.Node.SetParent(canvas);
        made.GetComponent<UiRect>()?.Stretch();
        made.Node.LocalScale = System.Numerics.Vector3.One;
        made.Node.SetActive(false);
    }

    public override IEnumerator Logic()
    {
        if (bubble is not { } speech || !SceneObject.Exists(speech))
            yield break;
        var words = localized ? LocalizationAssistant.Text(string.Format(CultureInfo.InvariantCulture, KeyFormat, ActionSettings.KeyPath, key)) : text;
        // The speaker is null when the corner is empty or the script has no character step, and
        // the line is said all the same.
        speech.Say(words, ActionCharacter.current?.GetValueOrDefault(corner));
        // The bubble starts out inactive; one that is still active takes the new words without
        // another Show.
        if (!speech.Node.ActiveSelf)
            yield return speech.Show();
        while (!speech.clicked)
            yield return null;
        yield return speech.Hide();
    }

    public override void OnDialogueComplete()
    {
        // The first step to get here kills the bubble and clears the field, so the others find
        // none.
        if (SceneObject.Exists(bubble))
            bubble!.Kill();
        bubble = null;
    }

    public override void Serialize(XElement element)
    {
        element.SetAttributeValue("corner", (int)corner);
        element.SetAttributeValue("localized", Bool(localized));
        // Only the source in use is written, so a text left over on a localized step is lost when
        // the script is saved.
        if (localized)
            element.SetAttributeValue("key", key);
        else
            element.SetAttributeValue("text", text);
    }

    public override void Deserialize(XElement element)
    {
        corner = (ActionCharacter.Corner)ReadInt(element, "corner", (int)corner);
        // Must be read before the words, since it decides which attribute they come from; a
        // missing attribute leaves the field as it was.
        localized = ReadBool(element, "localized", localized);
        if (localized)
            key = element.Attribute("key")?.Value ?? key;
        else
            text = element.Attribute("text")?.Value ?? text;
    }
}
