/*
 * Checks that a special chip added in blue shows the fish picture of its kind, by placing it on a
 * one-cell board and looking through the sprites under its node.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Chips;

public sealed class SpecialChipPictureTests
{
    [Theory]
    [InlineData("SimpleBomb", "Art/chips/special/fish_bomb.svg")]
    [InlineData("RowBomb", "Art/chips/special/fish_row.svg")]
    [InlineData("ColumnBomb", "Art/chips/special/fish_column.svg")]
    [InlineData("CrossBomb", "Art/chips/special/fish_cross.svg")]
    [InlineData("ColoredNodeBomb", "Art/chips/fish.svg")]
    public void A_special_chip_made_blue_shows_the_fish_picture_of_its_kind(string template, string picture)
    {
        using var board = new BlastBoard("r");

        var made = FieldAssistant.Add(Content.GetPrefab<IChip>(template)!, board[0, 0], ItemColor.Blue)!;

        Assert.Equal(ItemColor.Blue, ((IColored)made).color);
        // A chip may carry several sprites, so one match is enough, and inactive ones are searched
        // too.
        Assert.Contains(picture, made.Node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(sprite => sprite.Picture));
    }
}
