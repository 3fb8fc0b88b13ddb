using System.Collections;
using System.Globalization;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>A move reaction that scatters chips of its templates over the board, a few every so many moves, for the rest of the level; the pearl booster leaves one behind.</summary>
public sealed class ChipsProvider : IReactionProvider
{
    const float AddDelay = 0.1f;

    /// <summary>Moves left until the next chips come.</summary>
    public int moves;

    public IntRange movesPeriod;
    public IntRange chipsCount;
    public List<ISlotContent> templates = [];

    readonly URandom random = new();

    /// <summary>The stored session makes one empty and reads it back.</summary>
    public ChipsProvider()
    {
    }

    public ChipsProvider(IntRange movesPeriod, IntRange chipsCount, IEnumerable<ISlotContent> templates)
    {
        this.movesPeriod = movesPeriod;
        this.chipsCount = chipsCount;
        this.templates = [.. templates];
        moves = random.Range(movesPeriod);
    }

    public Func<IEnumerator> GetReactorLogic() => Reaction;

    IEnumerator Reaction()
    {
        moves--;
        if (moves > 0)
            yield break;
        moves = random.Range(movesPeriod);
        yield return AddChips(random.Range(chipsCount));
    }

    /// <summary>Adds that many chips, each of a random template on a random slot, a moment apart; a negative count is drawn from <see cref="chipsCount"/>.</summary>
    public IEnumerator AddChips(int count)
    {
        if (count < 0)
            count = random.Range(chipsCount);
        for (var i = 0; i < count && templates.Count > 0; i++)
        {
            FieldAssistant.Add(templates[random.Range(0, templates.Count - 1)], (Slot?)null, ItemColor.Unknown);
            yield return Wait.Seconds(AddDelay);
        }
    }

    public void Serialize(XElement xml)
    {
        xml.SetAttributeValue("moves", moves.ToString(CultureInfo.InvariantCulture));
        xml.SetAttributeValue("period", movesPeriod.ToString());
        xml.SetAttributeValue("count", chipsCount.ToString());
        xml.SetAttributeValue("prefabs", string.Join(",", templates.Select(static template => template.Name)));
    }

    public void Deserizalie(XElement xml)
    {
        moves = int.Parse((string?)xml.Attribute("moves") ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture);
        movesPeriod = IntRange.Parse((string?)xml.Attribute("period") ?? "(0,0)");
        chipsCount = IntRange.Parse((string?)xml.Attribute("count") ?? "(0,0)");
        templates = [.. ((string?)xml.Attribute("prefabs") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(static name => Content.GetPrefab<ISlotContent>(name)).OfType<ISlotContent>()];
    }
}
