/*
 * Boots whole games in one process to check that a run can be repeated and that a restart keeps
 * the saved store. PlayTwoSeconds reduces a run to a hash of its last frame, its saved text and
 * its frame count, so two runs compare as plain tuples.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Tests.Game.Shell;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class HeadlessHostTests
{
    /// <summary>A fingerprint of what the game drew: every item and every vertex of the frame.</summary>
    static string Drawn(DrawList frame)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(MemoryMarshal.AsBytes(frame.Vertices));
        hash.AppendData(MemoryMarshal.AsBytes(frame.Indices));
        // Items go in as text, so a difference between two items counts only if ToString shows it.
        foreach (var item in frame.Items)
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(item.ToString()));
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    static (string Drawn, string? Saved, long Frames) PlayTwoSeconds()
    {
        using var game = Driver.Boot(StandInPictures.Options);
        game.Frames(2 * HeadlessHost.FramesPerSecond);
        // Read before the game is disposed. The frame count is static, so equal counts also show
        // that the second boot does not carry on from the first.
        return (Drawn(game.Host.LastFrame), game.Host.Store.SavedText, Time.FrameCount);
    }

    [Fact]
    public void A_second_boot_of_the_game_in_one_process_draws_and_saves_what_the_first_did()
    {
        var first = PlayTwoSeconds();
        var second = PlayTwoSeconds();

        Assert.Equal(first, second);
    }

    [Fact]
    public void A_restarted_game_opens_on_the_store_that_its_last_run_saved()
    {
        var options = new HostOptions
        {
            Boot = loop =>
            {
                loop.Store.SetInt("Boots", loop.Store.GetInt("Boots") + 1);
                loop.Store.RequestSave();
            },
        }.WithSave(store => store.SetInt("Boots", 40));
        using var game = Driver.Boot(options);

        game.Restart();

        // The prepared save holds 40, the first boot makes it 41 and the restart 42. A restart
        // that opened the prepared save again would give 41.
        Assert.Equal(42, game.Host.Store.GetInt("Boots"));
    }
}
