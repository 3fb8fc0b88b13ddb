/*
 * Covers the static state that project objects share: the random seed, the main instance and the
 * per-frame hook. Because statics outlive a test, the constructor runs the boot reset before each
 * one.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public class ProjectTests
{
    public ProjectTests() => BootReset.Run([typeof(Project).Assembly]);

    [Fact]
    public void Every_project_object_draws_a_colour_seed_from_9_to_998()
    {
        using var engine = new TestEngine(seed: 5);
        var seeds = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            // Each new object draws the seed again and becomes the main one, so the last root must
            // be the instance found there.
            engine.Scene.Add("Project").Add(new Project());
            seeds.Add(Project.randomSeed);
        }
        Assert.InRange(seeds.Min(), 9, 20);
        Assert.InRange(seeds.Max(), 980, 998);
        Assert.Same(Project.main, engine.Scene.Roots[^1].GetComponent<Project>());
    }

    [Fact]
    public void The_per_frame_hook_runs_once_a_frame_and_the_boot_reset_forgets_it()
    {
        var frames = 0;
        using (var engine = new TestEngine())
        {
            engine.Scene.Add("Project").Add(new Project());
            Project.update = () => frames++;
            engine.Steps(3);
        }
        Assert.Equal(3, frames);

        BootReset.Run([typeof(Project).Assembly]);
        // Calling the hook directly shows that after the reset it is still callable but no longer
        // reaches the counter.
        Project.update();
        Assert.Equal(3, frames);
        Assert.Null(Project.main);
    }
}
