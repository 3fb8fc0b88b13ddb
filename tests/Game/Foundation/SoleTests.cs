/*
 * Checks that Sole keeps the first component to claim it and frees the place when that one is
 * destroyed. Panel claims on creation and releases on destruction, and each test step lets a
 * pending destruction finish.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class SoleTests
{
    private sealed class Panel : Component
    {
        protected override void OnCreated() => Sole<Panel>.Claim(this);

        protected override void OnDestroyed() => Sole<Panel>.Release(this);
    }

    [Fact]
    public void The_first_panel_made_is_the_one_reached_until_it_goes()
    {
        using var engine = new TestEngine();
        var first = engine.Scene.Add("First").Add(new Panel());
        var second = engine.Scene.Add("Second").Add(new Panel());
        Assert.Same(first, Sole<Panel>.Instance);

        // The second panel also calls Release, which must not evict the first, since it never held
        // the place.
        second.Destroy();
        engine.Step();
        Assert.Same(first, Sole<Panel>.Instance);

        first.Destroy();
        engine.Step();
        Assert.Null(Sole<Panel>.Instance);

        var third = engine.Scene.Add("Third").Add(new Panel());
        Assert.Same(third, Sole<Panel>.Instance);
    }
}
