/*
 * Checks how the sound bank turns names into clips, keeps them, and reports missing or broken
 * recipes. The bank reads from a dictionary whose lookup gives null for an unknown path. xUnit
 * makes a new instance of the class for each test, so no test sees clips kept by another.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Audio;

public sealed class SoundBankTests
{
    readonly SoundBank bank = new(new Dictionary<string, string>
    {
        ["Sounds/ui/tap.sound"] = "instrument t fm\nnote t 0 C5 0.1\nvariant\nnote t 0 D5 0.1\n",
        ["Sounds/ui/broken.sound"] = "instrument t fm\nnote t 0 C5 forever\n",
    }.GetValueOrDefault);

    [Fact]
    public void A_sound_is_rendered_once_and_the_same_clips_come_back()
    {
        var first = bank.Variants("ui/tap");
        Assert.Equal(2, first.Count);
        Assert.Same(first, bank.Variants("ui/tap"));
        Assert.Same(first[0], bank.Get("ui/tap"));
    }

    [Fact]
    public void A_missing_sound_has_no_clips()
    {
        Assert.Empty(bank.Variants("ui/nothing"));
        Assert.Null(bank.Get("ui/nothing"));
    }

    [Fact]
    public void A_broken_recipe_prepared_in_the_background_fails_with_its_line_where_it_is_first_used()
    {
        // Prepare itself must not throw; the error waits for the first Variants call.
        bank.Prepare("ui/broken");
        var error = Assert.Throws<RecipeException>(() => bank.Variants("ui/broken"));
        Assert.Equal(("Sounds/ui/broken.sound", 2), (error.File, error.Line));
    }
}
