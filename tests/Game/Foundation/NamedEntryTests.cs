/*
 * Checks that a NamedEntry is identified by its concrete type and name, never by the clip it
 * holds.
 */
using Vantrel.GameCore;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public sealed class NamedEntryTests
{
    [Fact]
    public void Entries_of_one_table_kind_are_the_same_entry_by_name_whatever_they_hold()
    {
        var hit = new ContentSound.Sound("Hit", "chip_hit");
        var set = new HashSet<NamedEntry> { hit, new ContentSound.Sound("Hit", "chip_crack"), new ContentVibration.VibroClip("Hit", 40) };

        Assert.Equal(hit, new ContentSound.Sound("Hit", "block_hit"));
        Assert.NotEqual(hit, new ContentSound.Sound("Destroying", "chip_hit"));
        // The two sounds named Hit collapse into one, while the VibroClip of that name stays
        // separate.
        Assert.Equal(2, set.Count);
    }
}
