/*
 * Runs one character step of a tutorial, with the characters shared by the dialogue's steps
 * through two static tables. At the dialogue's start each step makes its character ahead of time,
 * inactive, unless an earlier step already made it for that corner. Logic then only moves those
 * characters in and out and records who stands in each corner, which the speech step reads to find
 * its speaker. The first step told of the dialogue's end takes the characters down and drops both
 * tables.
 */
using System.Collections;
using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>Brings a character into a lower corner of the overlay in a pose, changes its pose, or sends it away.</summary>
public sealed class ActionCharacter : ActionInfo
{
    /// <summary>
    /// The script stores these numbers, as it does those of ActionType, so changing a value changes
    /// what existing scripts mean.
    /// </summary>
    public enum Corner
    {
        Left = 0,
        Right = 1,
    }

    public enum ActionType
    {
        Show = 0,
        Hide = 1,
    }

    public Template? template;
    public Corner corner = Corner.Left;
    public ActionType type = ActionType.Show;
    public string pose = "";

    /// <summary>The characters made for the running dialogue, by corner and template name.</summary>
    public static Dictionary<Corner, Dictionary<string, Character>>? characters;

    /// <summary>The character standing in each corner, or none.</summary>
    public static Dictionary<Corner, Character?>? current;

    [ResetOnBoot]
    static void Forget() => (characters, current) = (null, null);

    public override void OnDialogueStart()
    {
        current ??= new() { [Corner.Left] = null, [Corner.Right] = null };
        characters ??= [];
        // The corner gets its table even if no character can be made below, so the lookup in Logic
        // misses instead of throwing.
        if (!characters.TryGetValue(corner, out var made))
            characters[corner] = made = [];
        // The key is corner plus template name: two steps with the same template on the left share
        // one character, while one on the right gets its own.
        if (template is null || made.ContainsKey(template.Name) || Content.Emit<Character>(template.Name) is not { } character)
            return;
        if (dialogue?.canvas is { } canvas)
            character.Node.SetParent(canvas);
        if (character.GetComponent<UiRect>() is { } rect)
        {
            // Left gives (0, 0) and right (1, 0). With the pivot on the same point as the anchors,
            // the character's own lower corner meets the canvas's.
            var point = corner == Corner.Left ? Vector2.Zero : Vector2.UnitX;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = point;
            rect.AnchoredPosition = Vector2.Zero;
        }
        character.Node.LocalScale = Vector3.One;
        character.Node.SetActive(false);
        made[template.Name] = character;
    }

    public override IEnumerator Logic()
    {
        if (current is null || characters is null)
            yield break;
        // Lets a clip still playing in this corner finish first; the other corner is not waited
        // for.
        while (current[corner] is { } busy && busy.IsAnimating())
            yield return null;
        if (type == ActionType.Hide)
        {
            if (current[corner] is { } leaving)
                yield return leaving.Hide();
            current[corner] = null;
            yield break;
        }
        if (template is null || !characters[corner].TryGetValue(template.Name, out var coming))
            yield break;
        // With A on the left and a step showing B there, A's Hide runs to its end before B is
        // posed and shown.
        if (current[corner] is { } other && other != coming)
        {
            yield return other.Hide();
            current[corner] = null;
        }
        coming.SetPose(pose);
        // A character already standing here has only its pose changed; its Show is not run again.
        if (current[corner] == coming)
            yield break;
        current[corner] = coming;
        yield return coming.Show();
    }

    public override void OnDialogueComplete()
    {
        // Each step gets this call, but after the first one the tables are null and the loop runs
        // over nothing. Characters that went away with the scene are passed over.
        foreach (var character in characters?.Values.SelectMany(static made => made.Values) ?? [])
        {
            if (SceneObject.Exists(character))
                character.Kill();
        }
        characters = null;
        current = null;
    }

    public override void Serialize(XElement element)
    {
        if (template is not null)
            element.SetAttributeValue("prefab", template.Name);
        element.SetAttributeValue("corner", (int)corner);
        element.SetAttributeValue("type", (int)type);
        element.SetAttributeValue("pose", pose);
    }

    public override void Deserialize(XElement element)
    {
        if (element.Attribute("prefab") is { } prefab)
            template = Content.GetPrefab(prefab.Value);
        corner = (Corner)ReadInt(element, "corner", (int)corner);
        type = (ActionType)ReadInt(element, "type", (int)type);
        pose = element.Attribute("pose")?.Value ?? pose;
    }
}
