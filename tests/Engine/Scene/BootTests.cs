/*
 * Checks what a boot guarantees: statics back at their defaults, draws that depend only on the
 * seed, clocks at zero and a defined outcome when the boot callback throws. TestEngine boots in
 * its constructor and closes in Dispose, so tests watch the static state before, during and after
 * its lifetime. Tally stands for game state held in a static and is reset through ResetOnBoot. The
 * remaining tests step a booted engine to check its clocks and its queue of links.
 */
using System.Reflection;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Booting: clean statics, repeatable chance and the clocks.</summary>
public class BootTests
{
    /// <summary>A static of the kind game code keeps, with its reset beside it.</summary>
    static class Tally
    {
        public static int Count;

        [ResetOnBoot]
        static void Reset() => Count = 0;
    }

    /// <summary>
    /// Leaves Count at 11 (one from the boot, ten from here) and the time scale at a half, so
    /// closing the engine has something to reset. The returned values are read before the engine is
    /// disposed.
    /// </summary>
    static (List<int> Draws, float Scale, long Frames) PlayOnce(int seed)
    {
        using var engine = new TestEngine(seed, boot: _ => Tally.Count++);
        var draws = Enumerable.Range(0, 8).Select(_ => Chance.Range(0, 1000)).ToList();
        Time.Scale = 0.5f;
        engine.Steps(3);
        Tally.Count += 10;
        return (draws, Time.Scale, Time.FrameCount);
    }

    [Fact]
    public void A_closed_game_leaves_its_statics_clean_a_second_boot_starts_clean_and_the_same_seed_gives_the_same_draws()
    {
        var first = PlayOnce(seed: 42);
        Assert.Equal(0, Tally.Count);

        // What a game left behind without being closed is reset by the next boot.
        Tally.Count = 11;
        Time.Scale = 0.5f;
        // Booted without a callback, so nothing counts up after the reset and Count must be
        // exactly zero.
        using (var engine = new TestEngine(seed: 42))
        {
            Assert.Equal(0, Tally.Count);
            Assert.Equal(1f, Time.Scale);
            Assert.Equal(0, Time.FrameCount);
            Assert.Equal(0f, Time.Seconds);
        }

        var second = PlayOnce(seed: 42);
        Assert.Equal(first.Draws, second.Draws);
        Assert.NotEqual(first.Draws, PlayOnce(seed: 43).Draws);
    }

    [Fact]
    public void The_boot_finds_every_reset_of_the_engine_and_the_game_that_a_look_through_all_their_types_finds_in_the_same_order()
    {
        Assembly[] assemblies = [typeof(EngineLoop).Assembly, typeof(Wendelmoor.AppShell.GameBoot).Assembly];
        const BindingFlags everyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The order is part of the contract: assembly, then type, then method name, each compared
        // by ordinal so that culture settings cannot change it. DeclaredOnly keeps an inherited
        // static from being listed again under a derived type.
        var everyType = assemblies.OrderBy(a => a.FullName, StringComparer.Ordinal)
            .SelectMany(a => a.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
            .SelectMany(t => t.GetMethods(everyStatic).OrderBy(m => m.Name, StringComparer.Ordinal))
            .Where(m => m.IsDefined(typeof(ResetOnBootAttribute), inherit: false))
            .ToList();

        // Without a minimum, two empty lists would compare equal and the test would pass while
        // finding nothing.
        Assert.True(everyType.Count > 50, $"only {everyType.Count} resets");
        Assert.Equal(everyType, BootReset.Find(assemblies));
    }

    [Fact]
    public void The_scaled_step_is_capped_at_a_third_of_a_second_and_the_real_one_is_not()
    {
        using var engine = new TestEngine();
        engine.Step(2f);
        // A hitch of two seconds moves scaled time by a third of a second only, while the real
        // clocks take all of it.
        Assert.Equal(1f / 3f, Time.Delta);
        Assert.Equal(2f, Time.RealDelta);
        Assert.Equal(2f, Time.RealSeconds);
    }

    [Fact]
    public void The_device_clock_is_the_injected_one()
    {
        using var engine = new TestEngine();
        var before = Time.UtcNow;
        // The device clock follows the whole step of 90 seconds, without the cap on scaled time.
        // It starts at nine o'clock, so it ends at 09:01:30.
        engine.Step(90f);
        Assert.Equal(TimeSpan.FromSeconds(90), Time.UtcNow - before);
        Assert.Equal(new DateTime(2026, 3, 1, 9, 1, 30, DateTimeKind.Utc), Time.UtcNow);
    }

    [Fact]
    public void A_broken_asset_at_boot_reaches_the_host_and_leaves_no_loop_behind()
    {
        // An AssetException leaves the constructor, unlike other faults in the boot callback,
        // which are logged. The engine is never returned and nobody could dispose it, so the boot
        // must clear Current itself.
        Assert.Throws<AssetException>(() => new TestEngine(boot: _ => throw new AssetException("Levels/7.xml", 12, "unknown chip")));
        Assert.Null(EngineLoop.Current);
    }

    [Fact]
    public void A_fault_in_the_game_boot_is_logged_and_the_loop_still_runs()
    {
        // Has to be in place before the engine is created, because the boot callback throws inside
        // the constructor.
        using var expected = Log.Expect("no title screen");
        using var engine = new TestEngine(boot: _ => throw new InvalidOperationException("no title screen"));
        engine.Step();
        Assert.Equal(1, expected.Seen);
    }

    [Theory]
    [InlineData("https://wendelmoor.example/store?id=1", true)]
    [InlineData("http://wendelmoor.example/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("wendelmoor.example", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_host_is_asked_to_open_web_addresses_only_and_each_just_once(string url, bool opened)
    {
        using var engine = new TestEngine();

        Assert.Equal(opened, engine.Loop.OpenLink(url));
        engine.Step();

        Assert.Equal(opened ? 1 : 0, engine.Loop.TakeLinks().Count);
        // Taking the links empties the queue, so a second call must return none even when the
        // address was accepted.
        Assert.Empty(engine.Loop.TakeLinks());
    }
}
