using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>A generator that draws each new content from a weighted list of designed cases.</summary>
public sealed class SlotGeneratorExtended : ChipGenerator
{
    /// <summary>The content parameter that holds a case's weight.</summary>
    public const string weight_parameter = "_weight";

    /// <summary>One designed content that the generator may make, and how often against the others.</summary>
    public sealed class Case(SlotContent content, float weight = 1f)
    {
        public SlotContent content = content;
        public float weight = weight;
    }

    public readonly List<Case> cases = [];

    /// <summary>Reads the "case" parameters, each the text of one content element with its weight among its parameters.</summary>
    public override void OnSetupByContentInfo(Slot slot, SlotContent entry)
    {
        foreach (var parameter in entry.parameters.Where(parameter => parameter.name.StartsWith("case", StringComparison.Ordinal)))
        {
            var content = SlotContent.Deserialize(LevelXml.Parse(parameter.Text));
            cases.Add(new Case(content, content.HasParameter(weight_parameter) ? content[weight_parameter].Float : 0f));
        }
        StartGenerating();
    }

    protected override bool CanGenerate() => cases.Count > 0;

    protected override void Generate(Slot home)
    {
        var entry = Draw().content.Clone();
        var content = Content.Emit<ISlotContent>(entry.name);
        if (content is null)
            return;
        if (content.colored is { } paint && (ItemColorUtils.IsColored(paint.color) || entry.HasParameter("color")))
            entry["color"].ItemColor = SessionColor(entry["color"].ItemColor);
        content.Position = home.Position;
        home.AttachContent(content);
        content.Node.SetParent(home.Node, keepWorldTransform: true);
        content.slot = home;
        if (content is INeedToBeSetup needy)
            needy.OnSetupByContentInfo(home, entry);
    }

    /// <summary>Each case in turn takes its weight off a uniform draw over all weights; the first that exhausts it is made.</summary>
    private Case Draw()
    {
        var left = Chance.Range(0f, cases.Sum(option => option.weight));
        foreach (var option in cases)
        {
            left -= option.weight;
            if (left <= 0f)
                return option;
        }
        return cases[^1];
    }

    /// <summary>A designed chip colour shown as the session shows it; anything else becomes one of the session's colours.</summary>
    private static ItemColor SessionColor(ItemColor designed)
    {
        var mask = BoardSession.current?.colorMask;
        if (mask is null || mask.Count == 0)
            return designed;
        if (ItemColorUtils.IsPhysicalColor(designed) && mask.TryGetValue(designed, out var shown))
            return shown;
        return Utils.GetRandom(mask.Values.ToList());
    }

    /// <summary>Writes one "case" element per case, with its weight among its parameters.</summary>
    public override void Serialize(XElement element)
    {
        foreach (var option in cases)
        {
            var content = option.content.Clone();
            content[weight_parameter].Float = option.weight;
            element.Add(content.Serialize("case"));
        }
    }

    /// <summary>Keeps each stored case's text in the entry's parameter "case" and its position, from 1.</summary>
    public override void Deserialize(XElement element, SlotContent entry)
    {
        var position = 0;
        foreach (var stored in element.Elements("case"))
            entry["case" + ++position].Text = stored.ToString(SaveOptions.DisableFormatting);
    }
}
