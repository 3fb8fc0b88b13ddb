/*
 * Checks the helper that wraps each value in a colour tag and joins the results. It also changes
 * the caller's colour list to match the number of values, so the tests look at both the returned
 * text and the list.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class StringBuilderInstanceTests
{
    /// <summary>
    /// With two values and one colour, "Black" is added for the second. With one value and three
    /// colours, the extra two are dropped.
    /// </summary>
    [Theory]
    [InlineData("a|b", "Red|Green", "<color=Red>a</color><color=Green>b</color>", "Red|Green")]
    [InlineData("a|b", "Red", "<color=Red>a</color><color=Black>b</color>", "Red|Black")]
    [InlineData("a", "Red|Green|Blue", "<color=Red>a</color>", "Red")]
    [InlineData("", "Red", "", "")]
    public void Values_are_wrapped_in_their_colours_and_the_colour_list_is_evened_out(string values, string colors, string text, string colorsAfter)
    {
        // An empty string becomes an empty list here, where a plain split would give one empty
        // value.
        static List<string> Split(string s) => s.Length == 0 ? [] : [.. s.Split('|')];
        var colorList = Split(colors);

        Assert.Equal(text, StringBuilderInstance.StringWithColor(Split(values), colorList));
        Assert.Equal(Split(colorsAfter), colorList);
    }

    [Fact]
    public void A_missing_list_is_logged_and_gives_the_empty_text()
    {
        using var engine = new TestEngine();
        // Set up before the calls, because a missing list is reported through the log and not by
        // an exception.
        using var expected = Log.Expect("Given parameters is null.");

        Assert.Equal("", StringBuilderInstance.StringWithColor(null, ["Red"]));
        Assert.Equal("", StringBuilderInstance.StringWithColor(["a"], null));
    }
}
