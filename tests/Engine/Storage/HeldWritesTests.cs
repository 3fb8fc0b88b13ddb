/*
 * Checks that WritesHeld keeps a store from writing at the end of a frame and on exit, and that
 * the save lands after release.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Storage;

public class HeldWritesTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_whose_writes_are_held_writes_nothing_even_as_it_closes_until_they_are_released(bool released)
    {
        var store = new MemoryStoredSettings(TimeProvider.System, """{"CURRENT_LEVEL":7}""") { WritesHeld = true };
        store.SetInt("CURRENT_LEVEL", 8);
        store.RequestSave();
        store.EndOfFrame();
        Assert.Equal("""{"CURRENT_LEVEL":7}""", store.SavedText);

        // When released is false, neither call below may write, and the saved text still shows 7.
        store.WritesHeld = !released;
        store.EndOfFrame();
        store.SaveOnExit();

        Assert.Equal(released, store.SavedText!.Contains("8"));
    }
}
