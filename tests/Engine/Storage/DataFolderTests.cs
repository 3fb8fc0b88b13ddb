/*
 * Checks how the data folder is chosen from the two strings given to Locate: a non-empty variable
 * is used as it stands, else Wendelmoor is added to the application data folder, and with neither
 * Locate throws.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/cats", "/home/ida/.config", "/srv/cats")]
    [InlineData("", "/home/ida/.config", "/home/ida/.config/Wendelmoor")]
    [InlineData(null, "/home/ida/.config", "/home/ida/.config/Wendelmoor")]
    public void The_data_folder_is_the_variable_else_the_application_data_folder(string? variable, string applicationData, string expected)
    {
        Assert.Equal(expected, DataFolder.Locate(variable, applicationData));
    }

    [Fact]
    public void Without_either_the_player_is_told_to_set_the_variable()
    {
        // An empty application data folder counts as none.
        var error = Assert.Throws<InvalidOperationException>(() => DataFolder.Locate(null, ""));

        Assert.Contains(DataFolder.Variable, error.Message);
    }
}
