/*
 * Boots the engine twice in one process and checks that static state filled by the first boot is
 * gone in the second. Boot names the game assembly in ResetAssemblies, which is what ties its
 * statics to the reset. The counter lives outside both loops, so a surviving listener from the
 * first would still reach it.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Services;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class SecondBootTests
{
    private sealed class Chip : ILiveContent;

    private static EngineLoop Boot(Action<EngineLoop> boot) => new(new EngineSetup
    {
        Text = new FixedWidthMetrics(),
        Assets = new MemoryAssetSource(),
        ResetAssemblies = [typeof(Content).Assembly],
        Boot = boot,
    });

    [Fact]
    public void A_second_boot_forgets_the_first_boots_managers_live_objects_listeners_and_tags()
    {
        var heard = 0;
        using (Boot(loop =>
        {
            var managers = loop.Scene.Add("Managers");
            managers.Add(new Content
            {
                cItems = [new(new Template("SimpleChip", () => { var chip = new Node(); chip.Add(new Chip()); return chip; }))],
            });
            managers.Add(new Project());
            managers.Add(new QuillonAnalytics());
            managers.Add(new ObjectTag { tag = "Board" });
            ObjectTag.Initialize(loop.Scene);
            // Emit needs the Content added above, whose template attaches the Chip that is then
            // counted as live.
            Content.Emit("SimpleChip");
            Project.onLevelEnd += () => heard++;
            Project.update = () => heard++;
        }))
        {
            // These confirm that the first boot really filled the statics; otherwise the emptiness
            // checks below would pass without proving anything.
            Assert.Single(ILiveContent.all);
            Assert.Single(ObjectTag.Get("Board"));
            Assert.Equal(1, Project.onLevelEnd.listenerCount);
        }

        using (Boot(_ => { }))
        {
            Assert.Null(Content.main);
            Assert.Null(Project.main);
            Assert.Null(QuillonAnalytics.main);
            Assert.Empty(ILiveContent.all);
            Assert.Empty(ObjectTag.Get("Board"));
            Assert.Equal(0, Project.randomSeed);
            // Both calls must work after the reset, so update has to hold a callable delegate and
            // not null. The zero count then shows that neither old handler ran.
            Project.onLevelEnd.Invoke();
            Project.update();
        }
        Assert.Equal(0, heard);
    }
}
