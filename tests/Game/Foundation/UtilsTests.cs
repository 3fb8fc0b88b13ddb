/*
 * Pins the edge cases of small shared helpers: name formatting, lookups, dictionaries, shuffling,
 * easing and the unordered Pair. Shuffles take a seeded URandom, so their results can be compared
 * between runs. GetRandom is called without one, so its test checks only what must hold for any
 * selection.
 */
using Vantrel.GameCore;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class UtilsTests
{
    /// <summary>
    /// The last case strips the whole name and gives empty text. With spaces off, RowBomb stays
    /// joined after its prefix goes.
    /// </summary>
    [Theory]
    [InlineData("SimpleChip", "", "", true, "Simple Chip")]
    [InlineData("ColorCollectionGoal", "", "Goal", true, "Color Collection")]
    [InlineData("GrayRowBomb", "Gray", "", false, "RowBomb")]
    [InlineData("Goal", "", "Goal", true, "")]
    public void Template_names_become_display_names(string name, string prefix, string suffix, bool spaces, string shown) =>
        Assert.Equal(shown, Utils.NameFormat(name, prefix, suffix, spaces));

    /// <summary>
    /// Keys 7 and 3 each occur twice, so the test fails if a later equal element replaces the
    /// earlier one.
    /// </summary>
    [Fact]
    public void The_largest_and_smallest_keys_go_to_the_first_such_element()
    {
        (string Name, int Key)[] items = [("a", 3), ("b", 7), ("c", 7), ("d", 3)];
        Assert.Equal("b", Utils.GetMax(items, item => item.Key).Name);
        Assert.Equal("a", Utils.GetMin(items, item => item.Key).Name);
        Assert.Null(Utils.GetMax(Array.Empty<string>(), word => word.Length));
    }

    [Fact]
    public void Index_lookups_outside_a_list_give_none_and_a_missing_list_is_an_error()
    {
        List<string> words = ["x", "y"];
        Assert.Null(Utils.Get(words, -1));
        Assert.Null(Utils.Get(words, 2));
        Assert.Equal("y", Utils.Get(words, 1));
        Assert.Equal("Collection is null (Parameter 'collection')",
            Assert.Throws<ArgumentNullException>(() => Utils.Get<string>(null!, 0)).Message);
        // Swap returns a swapped copy; the next check shows that the list passed in keeps its
        // order.
        Assert.Equal(["y", "x"], Utils.Swap(words, 0, 1));
        Assert.Equal(["x", "y"], words);
        // Searching an empty collection throws, whereas a value absent from a filled one gives -1.
        Assert.Throws<ArgumentException>(() => Utils.IndexOf(Array.Empty<int>(), 1));
        Assert.Equal(-1, Utils.IndexOf([4, 5], 6));
    }

    [Fact]
    public void Getting_and_adding_a_missing_key_keeps_the_one_value_it_made()
    {
        var lists = new Dictionary<string, List<int>>();
        Utils.GetAndAdd(lists, "red").Add(1);
        // This call must return the list stored by the first one; a new list here would lose the
        // 1.
        Utils.GetAndAdd(lists, "red").Add(2);
        Assert.Equal([1, 2], lists["red"]);
        // The result holds the pairs that do not satisfy the predicate: no list is empty, so red
        // stays, and the next call matches it and leaves nothing.
        Assert.Equal(["red"], Utils.RemoveAll(lists, pair => pair.Value.Count == 0)!.Keys);
        Assert.Empty(Utils.RemoveAll(lists, pair => pair.Key == "red")!);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_seeded_unsort_moves_every_element_and_repeats(int count)
    {
        var items = Enumerable.Range(0, count).ToList();
        var shuffled = Utils.Unsort(items, new URandom(42));
        Assert.Equal(items, shuffled.Order());
        // Each item equals its own index, so this proves that no element kept its place. A list of
        // one cannot meet that rule and comes back unchanged, as the last check shows.
        Assert.All(items, index => Assert.NotEqual(index, shuffled[index]));
        Assert.Equal(shuffled, Utils.Unsort(items, new URandom(42)));
        Assert.Equal([7], Utils.Unsort([7], new URandom(42)));
    }

    [Fact]
    public void An_unsorted_dictionary_keeps_every_pair_in_its_new_order()
    {
        var prices = new Dictionary<string, int> { ["life"] = 900, ["glove"] = 300, ["tornado"] = 500 };
        var shuffled = Utils.Unsort(prices, new URandom(7));
        Assert.Equal(prices.OrderBy(pair => pair.Key), shuffled.OrderBy(pair => pair.Key));
        // Shuffling the keys alone with the same seed gives the same order, so the dictionary
        // version draws exactly as the list version does.
        Assert.Equal(Utils.Unsort(prices.Keys.ToList(), new URandom(7)), shuffled.Keys);
        Assert.NotEqual(prices.Keys, shuffled.Keys);
    }

    [Fact]
    public void Choosing_several_at_random_keeps_the_collections_order()
    {
        List<int> items = [10, 20, 30, 40, 50];
        var chosen = Utils.GetRandom(items, 3);
        Assert.Equal(3, chosen.Distinct().Count());
        // The source is ascending, so a sorted result means the chosen items kept their original
        // order.
        Assert.Equal(chosen.Order(), chosen);
        Assert.Equal(items, Utils.GetRandom(items, 5));
        Assert.Empty(Utils.GetRandom(items, 0));
        // Asking for more than the collection holds throws instead of returning a shorter list.
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.GetRandom(items, 6));
    }

    /// <summary>
    /// The first half is 2t², so 0.25 gives 0.125. The second mirrors it, so 0.75 gives 1 - 0.125 =
    /// 0.875.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.875f)]
    [InlineData(1f, 1f)]
    public void A_swapped_chip_eases_in_and_out_symmetrically(float t, float eased) =>
        Assert.Equal(eased, EasingFunctions.easeInOutQuad(t), 6);

    [Fact]
    public void A_pair_of_names_is_the_same_pair_in_either_order()
    {
        Assert.Equal(new Pair("RowBomb", "Rocket"), new Pair("Rocket", "RowBomb"));
        // Equal pairs must share a hash code, or the set below would keep both orders as separate
        // entries.
        Assert.Equal(new Pair("RowBomb", "Rocket").GetHashCode(), new Pair("Rocket", "RowBomb").GetHashCode());
        Assert.NotEqual(new Pair("RowBomb", "RowBomb"), new Pair("RowBomb", "Rocket"));
        Assert.Single(new HashSet<Pair> { new("SimpleBomb", "CrossBomb"), new("CrossBomb", "SimpleBomb") });
    }
}
