using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Goals;

public abstract partial class ILevelExtension
{
    /// <summary>One add-on entry of a level design: the add-on template, its level parameters and its per-cell parameter sets.</summary>
    public sealed class LevelExtensionInfo : IEnumerable<SlotExtension>
    {
        public Template? template;
        public List<LevelParameter> levelParameters = [];
        public List<SlotExtension> slotParameters = [];
        private Dictionary<int2, SlotExtension>? _slotDictionary;

        public LevelExtensionInfo(Template? template)
        {
            this.template = template;
        }

        /// <summary>Reads an add-on element of the level file; one without "type" gives no entry.</summary>
        public static LevelExtensionInfo? CteateAndDeserialize(XElement element)
        {
            if (element.Attribute("type") is not { } type)
                return null;
            var info = new LevelExtensionInfo(Content.GetPrefab(type.Value));
            info.ReadSets(element);
            return info;
        }

        public XElement Serialize(string name)
        {
            var element = new XElement(name);
            if (template is not null)
                element.SetAttributeValue("type", template.Name);
            WriteSets(element);
            return element;
        }

        /// <summary>Reads the stored-session form: the sets of the "info" child join the present ones.</summary>
        public void Deserialize(XElement element)
        {
            if (element.Element("info") is { } info)
                ReadSets(info);
        }

        public void Serialize(XElement element)
        {
            var info = new XElement("info");
            WriteSets(info);
            element.Add(info);
        }

        /// <summary>A copy with its own sets and parameters; the lookup cache is shared until <see cref="Refresh"/>.</summary>
        public LevelExtensionInfo Clone()
        {
            var copy = (LevelExtensionInfo)MemberwiseClone();
            copy.slotParameters = slotParameters.ConvertAll(set => set.Clone());
            copy.levelParameters = levelParameters.CloneEach();
            return copy;
        }

        /// <summary>The first set of that cell, searched in the list itself.</summary>
        public SlotExtension? GetSlot(int2 cell) => slotParameters.Find(set => set.coord == cell);

        /// <summary>The set of a cell; the first use drops later sets of a repeated cell from the list.</summary>
        public SlotExtension? this[int2? cell, bool createIfNeeded]
        {
            get
            {
                var sets = Sets();
                if (cell is not { } at)
                    return null;
                if (sets.TryGetValue(at, out var found))
                    return found;
                if (!createIfNeeded)
                    return null;
                var created = new SlotExtension(at);
                slotParameters.Add(created);
                sets.Add(at, created);
                return created;
            }
        }

        /// <summary>Replaces the set of a cell; none removes it, and a set of another cell changes nothing.</summary>
        public SlotExtension? this[int2 cell]
        {
            get => this[cell, false];
            set
            {
                if (value is not null && value.coord != cell)
                    return;
                var sets = Sets();
                if (sets.Remove(cell, out var old))
                    slotParameters.Remove(old);
                if (value is null)
                    return;
                slotParameters.Add(value);
                sets.Add(cell, value);
            }
        }

        public bool ContainsSlot(Func<SlotExtension, bool> condition) => Sets().Values.Any(condition);

        public SlotExtension? FindSlot(Func<SlotExtension, bool> condition) => Sets().Values.FirstOrDefault(condition);

        public void ClearSlots()
        {
            slotParameters.Clear();
            _slotDictionary?.Clear();
        }

        /// <summary>Drops the lookup cache, so the next lookup rebuilds it.</summary>
        public void Refresh() => _slotDictionary = null;

        public IEnumerator<SlotExtension> GetEnumerator() => slotParameters.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private Dictionary<int2, SlotExtension> Sets()
        {
            if (_slotDictionary is not null)
                return _slotDictionary;
            slotParameters = slotParameters.DistinctBy(set => set.coord).ToList();
            return _slotDictionary = slotParameters.ToDictionary(set => set.coord);
        }

        private void ReadSets(XElement element)
        {
            slotParameters.AddRange(element.Elements("slot").Select(SlotExtension.Deserialize));
            levelParameters.AddRange(LevelParameters.Read(element, "level"));
        }

        private void WriteSets(XElement element)
        {
            element.Add(slotParameters.Select(set => set.Serialize()));
            element.Add(levelParameters.Write("level"));
        }
    }
}
