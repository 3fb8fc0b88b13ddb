using Vantrel.GameCore;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class ItemColorTests
{
    [Theory]
    [InlineData(ItemColor.Universal, ItemColor.Universal, true)]
    [InlineData(ItemColor.Red, ItemColor.Universal, true)]
    [InlineData(ItemColor.Universal, ItemColor.Orange, true)]
    [InlineData(ItemColor.Red, ItemColor.Red, true)]
    [InlineData(ItemColor.Red, ItemColor.Blue, false)]
    [InlineData(ItemColor.Unknown, ItemColor.Unknown, false)]
    [InlineData(ItemColor.Uncolored, ItemColor.Uncolored, false)]
    [InlineData(ItemColor.Uncolored, ItemColor.Universal, false)]
    [InlineData((ItemColor)(-1), (ItemColor)(-1), false)]
    public void Two_colours_match_when_both_are_matchable_and_equal_or_one_is_universal(ItemColor a, ItemColor b, bool match) =>
        Assert.Equal(match, ItemColorUtils.IsMatchWith(a, b));

    [Theory]
    [InlineData(ItemColor.Purple, true, true, true)]
    [InlineData(ItemColor.Unknown, false, true, false)]
    [InlineData(ItemColor.Uncolored, false, false, false)]
    [InlineData(ItemColor.Universal, false, false, true)]
    [InlineData((ItemColor)(-3), false, false, false)]
    public void Each_colour_kind_answers_the_colour_questions(ItemColor color, bool physical, bool colored, bool matchable)
    {
        Assert.Equal(physical, ItemColorUtils.IsPhysicalColor(color));
        Assert.Equal(colored, ItemColorUtils.IsColored(color));
        Assert.Equal(matchable, ItemColorUtils.IsMatchableColor(color));
    }

    [Fact]
    public void The_colour_lists_hold_all_nine_and_the_six_physical_in_value_order()
    {
        Assert.Equal(9, ItemColorUtils.allColors.Count);
        Assert.Equal([ItemColor.Red, ItemColor.Green, ItemColor.Blue, ItemColor.Yellow, ItemColor.Purple, ItemColor.Orange],
            ItemColorUtils.physiscalColors);
    }
}
