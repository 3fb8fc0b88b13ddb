/*
 * Checks how BombMix.Find picks the mix for two chips by their names from the scene's table: in
 * either order, for pairs of special chips, and by the earlier row when two rows fit.
 */
using Wendelmoor.Chips;
using Wendelmoor.Scenes.Chips;
using Xunit;

namespace Wendelmoor.Tests.Game.Chips;

public sealed class MixTableTests
{
    [Theory]
    [InlineData("RowBomb", "ColumnBomb", MixScene.CrossMix)]
    [InlineData("CrossBomb", "CrossBomb", MixScene.CrossMix)]
    [InlineData("ColumnBomb", "SimpleBomb", MixScene.WideCrossMix)]
    [InlineData("SimpleBomb", "SimpleBomb", MixScene.RingMix)]
    [InlineData("NodeBomb", "SimpleChip", MixScene.ColorMix)]
    [InlineData("ColoredNodeBomb", "RowBomb", MixScene.ColorMix)]
    [InlineData("NodeBomb", "ColoredNodeBomb", MixScene.ColorMix)]
    [InlineData("SimpleChip", "SimpleChip", null)]
    [InlineData("RowBomb", "SimpleChip", null)]
    public void Two_chips_find_the_same_mix_whichever_is_swapped_onto_the_other(string first, string second, string? mix)
    {
        using var board = new BlastBoard("r");
        var table = MixScene.Table();

        // Find returns null for a pair without a row, which the ?. passes on as the null that the
        // last two cases expect.
        Assert.Equal(mix, BombMix.Find(table, first, second)?.mix.Name);
        Assert.Equal(mix, BombMix.Find(table, second, first)?.mix.Name);
    }

    [Fact]
    public void Every_pair_of_special_chips_mixes()
    {
        using var board = new BlastBoard("r");
        var table = MixScene.Table();
        string[] specials = ["SimpleBomb", "RowBomb", "ColumnBomb", "CrossBomb", "NodeBomb", "ColoredNodeBomb"];

        // Six kinds crossed with themselves give 36 ordered pairs, including a bomb with its own
        // kind.
        Assert.All(specials.SelectMany(a => specials.Select(b => (a, b))), pair => Assert.NotNull(BombMix.Find(table, pair.a, pair.b)));
    }

    [Fact]
    public void Of_two_rows_for_one_pair_the_earlier_wins()
    {
        using var board = new BlastBoard("r");
        var table = MixScene.Table();
        var ring = table.First(row => row.mix.Name == MixScene.RingMix);
        var cross = table.First(row => row.mix.Name == MixScene.CrossMix);
        // The first row has the cross pair but the ring mix. The lookup below gives the names in
        // reverse, so the earlier row must win even on a swapped match.
        List<BombMix> both = [new(cross.firstBomb, cross.secondBomb, ring.mix), cross];

        Assert.Same(ring.mix, BombMix.Find(both, cross.secondBomb.Name, cross.firstBomb.Name)!.mix);
    }
}
