/*
 * Boots a game with a chosen level and star balance for the story tests, and forwards the
 * harness's StoryPlayer steps as extension methods so that tests can chain them on a Driver.
 */
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Tests.Game.Store;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The real game at home with stars to spend; the player's ways through the story are the harness's own.</summary>
static class StoryGame
{
    public const string Story = StoryPlayer.Story;
    public const string DialogueTap = StoryPlayer.DialogueTap;

    public static Driver AtHome(int level, int stars, Action<Wendelmoor.Engine.StoredSettings>? prepare = null) =>
        Driver.Boot(StoreGame.At(level, prepare: store =>
        {
            // Stars are written before the caller's preparation runs, so prepare can still
            // overwrite them.
            store.SetInt(C_Currency.StarsKey, stars);
            prepare?.Invoke(store);
        }));

    /// <summary>
    /// Reads the live balance, so a game must have been booted first.
    /// </summary>
    public static int Stars => C_Currency.Instance!.Stars;

    public static Driver OpenTasks(this Driver game) => StoryPlayer.OpenTasks(game);

    public static Driver Name(this Driver game, string name) => StoryPlayer.Name(game, name);

    public static Driver PlayCutScene(this Driver game, bool skip, Func<string> nextName) => StoryPlayer.PlayCutScene(game, skip, nextName);
}
