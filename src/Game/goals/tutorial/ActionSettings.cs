using System.Collections;
using System.Xml.Linq;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>Switches boosters and hints for the level and names the language keys' path; with rollback, the switches come back on when the dialogue ends.</summary>
public sealed class ActionSettings : ActionInfo
{
    public bool mBooster = true, sBooster = true, rollback = true, hints = true;
    public string keyPath = "untitled";

    /// <summary>The language keys' path in force, or none.</summary>
    public static string? KeyPath { get; private set; }

    [Engine.ResetOnBoot]
    static void Forget() => KeyPath = null;

    public void Apply()
    {
        if (SessionInfo.current is { } session)
        {
            session.settings.mBoostersEnable = mBooster;
            session.settings.sBoostersEnable = sBooster;
            session.settings.showHints = hints;
        }
        KeyPath = keyPath;
    }

    /// <summary>The switches take hold as the board is built, before the booster menu is considered.</summary>
    public override void OnDialogueCreated() => Apply();

    public override IEnumerator Logic()
    {
        Apply();
        yield break;
    }

    public override void OnDialogueComplete()
    {
        if (rollback && SessionInfo.current is { } session)
            session.settings.mBoostersEnable = session.settings.sBoostersEnable = session.settings.showHints = true;
        KeyPath = null;
    }

    public override void Serialize(XElement element)
    {
        element.SetAttributeValue("mBooster", Bool(mBooster));
        element.SetAttributeValue("sBooster", Bool(sBooster));
        element.SetAttributeValue("rollback", Bool(rollback));
        element.SetAttributeValue("hints", Bool(hints));
        element.SetAttributeValue("keyPath", keyPath);
    }

    public override void Deserialize(XElement element)
    {
        mBooster = ReadBool(element, "mBooster", mBooster);
        sBooster = ReadBool(element, "sBooster", sBooster);
        rollback = ReadBool(element, "rollback", rollback);
        hints = ReadBool(element, "hints", hints);
        keyPath = element.Attribute("keyPath")?.Value ?? keyPath;
    }
}
