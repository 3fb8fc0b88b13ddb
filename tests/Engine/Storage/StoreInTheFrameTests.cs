/*
 * Checks a store attached to the engine's loop through its hooks: a requested save is written as
 * the step ends, and a change without a request waits until the engine is disposed.
 */
using Xunit;

namespace Wendelmoor.Tests.Engine.Storage;

public sealed class StoreInTheFrameTests : StoreFixture
{
    [Fact]
    public void A_save_asked_for_in_a_frame_is_on_disk_when_the_frame_ends_and_the_rest_lands_as_the_game_closes()
    {
        var store = Open();
        using (var engine = new TestEngine(boot: loop => store.AttachTo(loop.Hooks)))
        {
            store.SetInt("CURRENT_LEVEL", 3);
            store.RequestSave();
            Assert.False(File.Exists(Folder["store.json"]));

            engine.Step();
            Assert.Equal(3, Open().GetInt("CURRENT_LEVEL"));

            store.SetInt("Stars", 5);
            engine.Step();
            // Open reads the disk afresh, so this does not see the live store, which already has
            // Stars.
            Assert.False(Open().HasKey("Stars"));
        }

        Assert.Equal(5, Open().GetInt("Stars"));
    }
}
