/*
 * Checks a simple chip's colour in stored levels and during play. Serialize writes it to an XML
 * element, and Deserialize reads it into the "color" entry of a SlotContent; in play,
 * CreateNewContent takes a colour or picks one.
 */
using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Chips;

public sealed class SimpleChipTests
{
    [Theory]
    [InlineData(ItemColor.Red)]
    [InlineData(ItemColor.Orange)]
    [InlineData(ItemColor.Universal)]
    public void A_stored_chip_reads_back_its_colour(ItemColor color)
    {
        var element = new XElement("SimpleChip");
        new SimpleChip { color = color }.Serialize(element);
        var entry = new SlotContent("SimpleChip", SlotContent.Type.Chip);

        // A fresh chip does the reading, so the colour can only come from the element.
        new SimpleChip().Deserialize(element, entry);

        Assert.Equal(color, entry["color"].ItemColor);
    }

    [Fact]
    public void A_stored_chip_without_a_colour_is_refused()
    {
        var error = Assert.Throws<LevelFormatException>(() =>
            new SimpleChip().Deserialize(new XElement("SimpleChip"), new SlotContent("SimpleChip", SlotContent.Type.Chip)));

        Assert.Contains("color", error.Message);
    }

    [Fact]
    public void A_chip_made_during_play_keeps_the_colour_it_was_made_with_and_otherwise_takes_one_of_the_level_s()
    {
        using var board = new SwapBoard(["BGBY.POP.", "RRGR.OPO_"], colorCount: 4);
        var prefab = Content.GetPrefab<SimpleChip>()!;
        // The last mark of the lower row, "_", is a slot without a chip.
        var empty = board[8, 0];

        SimpleChip Make(ItemColor color)
        {
            var chip = (SimpleChip)FieldAssistant.CreateNewContent(prefab, empty, Vector3.Zero, color)!;
            // Hiding the chip and letting a frame pass frees the slot for the next call.
            chip.Hide();
            board.engine.Step();
            return chip;
        }

        Assert.Equal(ItemColor.Purple, Make(ItemColor.Purple).color);
        // Ten tries, as the pick may vary; with colorCount 4 only the first four colours may come
        // up.
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Contains(Make(ItemColor.Unknown).color, ItemColorUtils.physiscalColors.Take(4)));
    }
}
