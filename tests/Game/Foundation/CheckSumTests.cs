/*
 * Pins Utils.CheckSum to fixed figures and checks that it reacts to changed and to reordered
 * letters.
 */
using System.Globalization;
using Vantrel.GameCore;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class CheckSumTests
{
    /// <summary>
    /// The last row gives 65536, one more than sixteen bits can hold, so the result can't be
    /// narrowed to a ushort.
    /// </summary>
    [Theory]
    [InlineData("", 0d)]
    [InlineData("a", 98d)]
    [InlineData("abc", 49202d)]
    [InlineData("\uffff\uffff\uffff", 65536d)]
    public void The_checksum_gives_the_worked_figures(string text, double expected) =>
        Assert.Equal(expected, Utils.CheckSum(text));

    [Fact]
    public void The_checksum_of_abc_is_stored_as_plain_decimal_text() =>
        Assert.Equal("49202", Utils.CheckSum("abc").ToString(CultureInfo.InvariantCulture));

    [Fact]
    public void A_single_changed_letter_changes_the_checksum_of_a_profile()
    {
        const string profile = "<user><item id=\"coin\" count=\"900\"/></user>";
        Assert.NotEqual(Utils.CheckSum(profile), Utils.CheckSum(profile.Replace("900", "990")));
        // The same letters in another order must differ, which a plain sum would miss.
        Assert.NotEqual(Utils.CheckSum("ab"), Utils.CheckSum("ba"));
    }
}
