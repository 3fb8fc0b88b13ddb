/*
 * Checks how JsonArray turns a JSON table into typed records, and how it tells an absent table
 * from a broken one. Tables stores the given text in memory under one fixed path, so asking for
 * any other name finds no file.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class JsonTableTests
{
    /// <summary>
    /// The item and color initialisers differ from the type defaults, so a record that omits those
    /// keys shows whether they survive reading.
    /// </summary>
    public sealed class Reward
    {
        public int level;
        public string item = "coin";
        public ItemColor color = ItemColor.Unknown;
        public List<int> counts = [];
        public Detail? detail;
    }

    public sealed class Detail
    {
        public float weight;
    }

    private static Resources Tables(string text) => new(new MemoryAssetSource().Add("JsonData/LevelReward.json", text));

    [Fact]
    public void A_table_reads_its_records_in_file_order_by_field_name()
    {
        const string text = """
            [
              {"level": 3, "item": "glove", "color": 2, "counts": [1, 2], "detail": {"weight": 0.5}},
              {"level": 7, "unknown": "ignored"}
            ]
            """;
        var rewards = JsonArray<Reward>.GetJsonArray("JsonData/LevelReward", Tables(text))!;

        Assert.Equal([3, 7], rewards.Select(reward => reward.level));
        // The number 2 in the text becomes ItemColor.Blue, so changing the enum's values would
        // change what existing tables mean.
        Assert.Equal(("glove", ItemColor.Blue, 0.5f), (rewards[0].item, rewards[0].color, rewards[0].detail!.weight));
        Assert.Equal([1, 2], rewards[0].counts);
        Assert.Equal(("coin", ItemColor.Unknown, null), (rewards[1].item, rewards[1].color, rewards[1].detail));
    }

    [Fact]
    public void An_empty_table_has_no_records_and_a_missing_one_is_none()
    {
        Assert.Empty(JsonArray<Reward>.GetJsonArray("JsonData/LevelReward", Tables("[]"))!);
        Assert.Null(JsonArray<Reward>.GetJsonArray("JsonData/Task", Tables("[]")));
    }

    [Theory]
    [InlineData("[{\"level\": 1},\n {\"level\": }]", 2)]
    [InlineData("{\"level\": 1}", 1)]
    [InlineData("[{\"level\": \"one\"}]", 1)]
    [InlineData("null", 1)]
    public void A_broken_table_names_its_file_and_line(string text, int line)
    {
        var error = Assert.Throws<AssetException>(() => JsonArray<Reward>.GetJsonArray("JsonData/LevelReward", Tables(text)));
        // The error path carries the .json extension, although the caller passed the name without
        // it.
        Assert.Equal(("JsonData/LevelReward.json", line), (error.Path, error.Line));
    }
}
