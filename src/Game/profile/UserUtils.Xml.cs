/*
 * Turns a profile into the XML text kept on the device and back again. Writing goes through ToXml,
 * whose indented text is stored and checksummed; reading goes through Parse and then FromXml, once
 * that checksum has matched. Both directions must agree on each element and attribute name, since
 * a renamed one reads as missing. Faults in the text surface as exceptions that
 * ReadProfileFromDevice catches, so a bad profile is refused whole instead of being half loaded.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Wendelmoor.Profile;

public static partial class UserUtils
{
    /// <summary>Stored text is our own, yet read as if it came from outside: no document type, nothing fetched.</summary>
    static readonly XmlReaderSettings SafeXml = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    /// <summary>The stored form of a profile; its text, as <see cref="XElement.ToString()"/> indents it, is what the checksum covers.</summary>
    internal static XElement ToXml(CurrentUser user)
    {
        var root = new XElement("user");
        // With no save stamp the attribute is left out, and FromXml reads that absence back as
        // null.
        StoredTicks.Write(root, "lastSave", user.lastSave?.Ticks);
        root.SetAttributeValue("id", user.userID);
        root.SetAttributeValue("device", user.hardwareID);
        root.SetAttributeValue("name", user.name);

        var life = new XElement("life");
        user.lifeSystem.Serialize(life);
        var dailySpin = new XElement("dailyspin");
        user.dailySpin.Serialize(dailySpin);
        var rewardedSpin = new XElement("rewardedspin");
        user.rewardedSpin.Serialize(rewardedSpin);

        // Items are stored by the number of their ItemID, so renumbering that enum would hand
        // stored counts to other items. Sessions are written in dictionary order, which keeps the
        // order of first play across a reload.
        root.Add(
            life,
            dailySpin,
            rewardedSpin,
            new XElement("inventory", user.inventory.Select(item => new XElement("item",
                new XAttribute("item", (int)item.Key),
                new XAttribute("count", item.Value)))),
            new XElement("sessions", user.sessions.Select(level => new XElement("session",
                new XAttribute("level", level.Key),
                new XAttribute("score", level.Value.bestScore),
                new XAttribute("total", level.Value.totalCount),
                new XAttribute("successed", level.Value.successedCount),
                new XAttribute("failed", level.Value.failedCount),
                new XAttribute("escaped", level.Value.escapedCount)))));
        return root;
    }

    /// <summary>Reads a profile from its stored form; a form that lacks a part the profile needs is a <see cref="FormatException"/>.</summary>
    internal static CurrentUser FromXml(XElement root)
    {
        if (root.Name != "user")
            throw new FormatException($"The stored profile's root is <{root.Name}>, not <user>.");
        // Starts from a fresh user, so a missing name, id or device attribute keeps the value the
        // new user already has.
        var user = new CurrentUser();
        user.lastSave = StoredTicks.ReadTime(root, "lastSave", DateTimeKind.Utc);
        user.name = (string?)root.Attribute("name") ?? user.name;
        user.userID = (string?)root.Attribute("id") ?? user.userID;
        user.hardwareID = (string?)root.Attribute("device") ?? user.hardwareID;

        foreach (var item in Part(root, "inventory").Elements())
            user.inventory[(ItemID)Number(item, "item")] = Number(item, "count");
        foreach (var level in Part(root, "sessions").Elements())
        {
            // A level number stored twice keeps the later record, as the indexer overwrites.
            user.sessions[Number(level, "level")] = new User.LevelStatistic
            {
                bestScore = Number(level, "score"),
                totalCount = Number(level, "total"),
                successedCount = Number(level, "successed"),
                failedCount = Number(level, "failed"),
                escapedCount = Number(level, "escaped"),
            };
        }
        // The count is not stored but rebuilt from the plays started: totals of 3 and 2 give 5.
        // Sum is checked, so an overflow throws and the profile is refused.
        user.sessionCount = user.sessions.Values.Sum(level => level.totalCount);

        // Unlike inventory and sessions, these three elements may be absent: null is passed on,
        // which the rewarded spin reads as no wait running.
        user.lifeSystem.Deserialize(root.Element("life"));
        user.dailySpin.Deserialize(root.Element("dailyspin"));
        user.rewardedSpin.Deserialize(root.Element("rewardedspin"));
        return user;
    }

    /// <summary>
    /// Malformed text or a document type raises XmlException, which the caller turns into a
    /// refusal.
    /// </summary>
    static XElement Parse(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), SafeXml);
        return XElement.Load(reader);
    }

    static XElement Part(XElement root, string name) =>
        root.Element(name) ?? throw new FormatException($"The stored profile has no <{name}>.");

    /// <summary>
    /// Only digits with an optional leading sign pass: "-5" is read, " 5" is a FormatException and
    /// "3000000000" an OverflowException, and either refuses the profile.
    /// </summary>
    static int Number(XElement element, string name) =>
        element.Attribute(name) is { } attribute
            ? int.Parse(attribute.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)
            : throw new FormatException($"A <{element.Name}> of the stored profile has no \"{name}\".");
}
