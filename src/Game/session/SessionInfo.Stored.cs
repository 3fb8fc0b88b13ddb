/*
 * Turns the running level into an XML snapshot in the engine's key-value store and rebuilds a
 * playable session from it. Save writes the text of ToXml together with a checksum, and Load
 * compares that checksum before it lets FromXml parse anything. FromXml does not touch a live
 * board: it fills a copy of the level's design with the stored slots, big objects and goals, bakes
 * a session from that copy, and then puts back the figures and the rule's state that baking would
 * otherwise set or lack. Element names are the link between both directions, so renaming a
 * template or a reaction provider type cuts it off from sessions already stored.
 */
using System.Globalization;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Goals;

namespace Wendelmoor.Session;

public sealed partial class SessionInfo
{
    /// <summary>
    /// The two keys belong together: Save writes both and RemoveSavedSession deletes both, since
    /// Load refuses a text whose checksum is missing.
    /// </summary>
    public const string SessionKey = "lastSession";
    public const string CheckSumKey = "lastSession@";

    /// <summary>A session restored from its stored form around a design copy made for it.</summary>
    private SessionInfo(LevelDesign copy, Dictionary<ItemColor, ItemColor> mask)
    {
        _design = copy;
        // The stored mask is taken as it is, not worked out again by GetMask, whose shuffle
        // depends on the project's random seed; the board keeps the colours the player saw.
        colorMask = mask;
    }

    /// <summary>Stores the running level under "lastSession" with its checksum; outside the forced save points only while the session allows it.</summary>
    public void Save(bool force)
    {
        // The && binds tighter than the ||, so force overrides only allowsToSave; with
        // save_sessions off or no store, even a forced save does nothing.
        if (!SavesSessions || !settings.allowsToSave && !force || EngineLoop.Current?.Store is not { } store)
            return;
        var text = ToXml();
        store.SetText(SessionKey, text);
        store.SetText(CheckSumKey, CheckSumText(text));
        store.RequestSave();
    }

    public static void RemoveSavedSession()
    {
        // Unlike Save and Load, this does not ask SavesSessions, so a stored session can be
        // removed while saving is switched off.
        if (EngineLoop.Current?.Store is not { } store)
            return;
        store.DeleteKey(SessionKey);
        store.DeleteKey(CheckSumKey);
        store.RequestSave();
    }

    /// <summary>The stored session, or none when there is none or its checksum disagrees; a restored session becomes the selected design.</summary>
    public static SessionInfo? Load()
    {
        if (!SavesSessions || EngineLoop.Current?.Store is not { } store || store.GetText(SessionKey) is not { Length: > 0 } text)
            return null;
        // A missing checksum also differs and gives null. Text that passes is parsed without a
        // catch, so the exceptions of FromXml reach the caller.
        if (store.GetText(CheckSumKey) != CheckSumText(text))
            return null;
        var session = FromXml(text);
        LevelDesign.selected = session.design;
        return session;
    }

    /// <summary>The session manager's switch; without a manager nothing is stored.</summary>
    private static bool SavesSessions => SessionAssistant.main is { save_sessions: true };

    private static string CheckSumText(string text) => Utils.CheckSum(text).ToString(CultureInfo.InvariantCulture);

    /// <summary>The snapshot of the running level: its figures, every slot with its contents, the big objects, goals, reaction providers, add-ons and the rule's own state.</summary>
    public string ToXml()
    {
        var rule = new XElement("rule");
        this.rule?.Serialize(rule);
        var slots = new XElement("slots");
        var bigObjects = new XElement("bigObjects");
        foreach (var designed in _design.slots)
        {
            if (Slot.HasSlot(designed.position) is not { } slot)
                continue;
            var element = new XElement("slot");
            slot.Serialize(element);
            slots.Add(element);
            foreach (var content in slot.Content())
            {
                // A big object may turn up in the contents of several slots; it is written only
                // for the slot it names as its own, so it is stored once, with that slot's
                // position.
                if (content is not IBigObject || content.slot != slot)
                    continue;
                var big = new XElement(content.Name, new XAttribute("position", slot.position.ToString()));
                content.Serialize(big);
                bigObjects.Add(big);
            }
        }
        // Numbers are written in the invariant culture because Parse reads them that way. A mask
        // that shows colour 2 as 4 and 5 as 1 becomes "2:4,5:1".
        var root = new XElement("session",
            new XAttribute("level_number", _design.number.ToString(CultureInfo.InvariantCulture)),
            new XAttribute("score", score.ToString(CultureInfo.InvariantCulture)),
            new XAttribute("moves_count", _design.movesCount.ToString(CultureInfo.InvariantCulture)),
            new XAttribute("color_mask", string.Join(",", colorMask.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{(int)pair.Key}:{(int)pair.Value}")))),
            new XAttribute("boosterSelected", boosterSelected ? "True" : "False"),
            new XAttribute("deepIndex", deepIndex.ToString(CultureInfo.InvariantCulture)),
            rule,
            slots,
            bigObjects,
            new XElement("goals", goals.Select(goal => Filled(new XElement(goal.Name), goal.Serialize))),
            new XElement("reactions", reactionProviders.Select(provider => Filled(new XElement(provider.GetType().Name), provider.Serialize))),
            new XElement("extensions", ILiveContent.GetAll<ILevelExtension>().Select(extension => Filled(new XElement(extension.Name), extension.Serialize))));
        return root.ToString();
    }

    private static XElement Filled(XElement element, Action<XElement> fill)
    {
        fill(element);
        return element;
    }

    /// <summary>Reads a snapshot back into a baked session of its level; stored contents, goals and add-ons whose names match nothing are skipped.</summary>
    /// <exception cref="System.Xml.XmlException">The text is no well-formed document.</exception>
    /// <exception cref="FormatException">A figure, a cell or a colour does not parse, an attribute is missing, or a big object names no template.</exception>
    public static SessionInfo FromXml(string text)
    {
        var root = XDocument.Parse(text).Root ?? throw new FormatException("The stored session is empty.");
        var number = Number(root, "level_number");
        var design = LevelAssistant.GetDesign(number) ?? throw new FormatException($"The stored session names level {number}, which does not exist.");
        // A design not yet loaded is loaded and put back into the manager's list, where level 1
        // sits at index 0; the range check keeps other numbers from indexing outside it.
        if (!design.IsLoaded())
        {
            design = design.Load();
            if (LevelAssistant.main is { } levels && number >= 1 && number <= levels.designs.Count)
                levels.designs[number - 1] = design;
        }
        // The stored moves and contents go into a clone, and its lists are replaced by new ones
        // before filling, so the level's own design stays as it was for a fresh start.
        var copy = design.Clone();
        copy.movesCount = Number(root, "moves_count");

        // ToDictionary throws on a repeated key, so slot content templates must have unique names.
        var templates = Content.GetPrefabList<ISlotContent>().ToDictionary(template => template.Name);
        copy.slots = [];
        foreach (var stored in Child(root, "slots").Elements())
        {
            var slot = new SlotSettings(LevelXml.Cell(stored, "position"));
            foreach (var child in stored.Elements())
            {
                if (!templates.TryGetValue(child.Name.LocalName, out var template))
                    continue;
                var entry = new SlotContent(template.Name, SlotContent.GetContentType(template));
                slot.content.Add(entry);
                template.Deserialize(child, entry);
            }
            copy.slots.Add(slot);
        }
        // This element may be absent, and then the clone keeps the big objects of its design.
        if (root.Element("bigObjects") is { } bigObjects)
        {
            copy.bigObjects = [];
            foreach (var stored in bigObjects.Elements())
            {
                if (!templates.TryGetValue(stored.Name.LocalName, out var template))
                    throw new FormatException($"The stored big object {stored.Name.LocalName} names no template.");
                var entry = new SlotContent(template.Name, SlotContent.GetContentType(template));
                template.Deserialize(stored, entry);
                copy.bigObjects.Add(new BigObjectSettings(entry, LevelXml.Cell(stored, "position")));
            }
        }
        copy.goals = [];
        foreach (var stored in Child(root, "goals").Elements())
        {
            if (Content.GetPrefab(stored.Name.LocalName) is not { } template || template.GetComponent<ILevelGoal>() is not { } goal)
                continue;
            var entry = new LevelGoalInfo(template);
            goal.Deserialize(stored, entry);
            copy.goals.Add(entry);
        }

        var session = new SessionInfo(copy, ReadMask(Attribute(root, "color_mask")));
        // Baking needs the goals already in the copy, since it emits the live goals from them. No
        // colours are generated, as the stored contents take the place of a new board.
        session.Bake(false);
        session.score = Number(root, "score");
        // Set after Bake, which picks an opening window for a deep level: with a deep height of 20
        // and a height of 9 it would leave 11, or 0 for a goal that travels up.
        session.deepIndex = Number(root, "deepIndex");
        session.boosterSelected = bool.Parse(Attribute(root, "boosterSelected"));

        // Cleared first, so that the list ends up with the stored providers alone.
        session.reactionProviders.Clear();
        var providers = Utils.FindInheritorTypes<IReactionProvider>();
        foreach (var stored in Child(root, "reactions").Elements())
        {
            // Matched by the type's short name, without its namespace. The type found needs a
            // public parameterless constructor, or CreateInstance throws.
            if (providers.Find(type => type.Name == stored.Name.LocalName && !type.IsAbstract) is not { } type)
                continue;
            var provider = (IReactionProvider)Activator.CreateInstance(type)!;
            provider.Deserizalie(stored);
            session.reactionProviders.Add(provider);
        }

        copy.extensions = [];
        foreach (var stored in Child(root, "extensions").Elements())
        {
            if (Content.GetPrefab(stored.Name.LocalName) is not { } template || template.GetComponent<ILevelExtension>() is not { } addOn)
                continue;
            var entry = new ILevelExtension.LevelExtensionInfo(template);
            addOn.Deserialize(stored, entry);
            copy.extensions.Add(entry);
        }
        // The rule comes last: it exists only since Bake emitted it, and it reads its state with
        // the score and the reaction providers already restored.
        session.rule?.Deserialize(Child(root, "rule"));
        return session;
    }

    /// <summary>
    /// Empty text needs its own case, because Split would return one empty piece that does not
    /// parse. A colour listed twice as key makes ToDictionary throw.
    /// </summary>
    private static Dictionary<ItemColor, ItemColor> ReadMask(string text) =>
        text.Length == 0
            ? []
            : text.Split(',').Select(pair => pair.Split(':')).ToDictionary(pair => (ItemColor)Parse(pair[0]), pair => (ItemColor)Parse(pair[^1]));

    private static string Attribute(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new FormatException($"The stored session has no \"{name}\".");

    private static int Number(XElement element, string name) => Parse(Attribute(element, name));

    /// <summary>
    /// A number outside the range of int throws OverflowException, not FormatException.
    /// </summary>
    private static int Parse(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// For the sections that must be present even when they hold nothing; ToXml writes each of them
    /// every time.
    /// </summary>
    private static XElement Child(XElement element, string name) =>
        element.Element(name) ?? throw new FormatException($"The stored session has no <{name}>.");
}
