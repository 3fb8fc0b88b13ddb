using Wendelmoor.Engine;
using Wendelmoor.Story;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The cut-scene player on a bare stage: one cut-scene at a time, each to its end, whatever its walkers do.</summary>
public sealed class CutScenePlayerTests
{
    sealed class Rig : IDisposable
    {
        readonly TestEngine engine = new(resets: typeof(C_CutScene).Assembly);
        public readonly List<string> Events = [];

        public Rig(params (string Id, string Script)[] cutScenes)
        {
            // Everyone the scripts name stands in this town, but Kevin is boxed in: his walks never arrive.
            var stage = new TestStage { BoxedIn = new HashSet<string> { "Kevin" } };
            var node = engine.Scene.Add("Story");
            node.Add(new DB_CutScene { stage = stage, records = [.. cutScenes.Select(static c => new D_CutScene_JsonData { id = c.Id, strCutSceneSequencesList = c.Script })] });
            Player = node.Add(new C_CutScene { stage = stage });
            C_CutScene.OnCutSceneStarted += id => Events.Add($"{id} starts at {Math.Floor(Time.Seconds)}");
            C_CutScene.OnCutSceneEnded += id => Events.Add($"{id} ends at {Math.Floor(Time.Seconds)}");
            engine.Step();
        }

        public C_CutScene Player { get; }

        /// <summary>Gives the player a town camera seeing the given orthographic size.</summary>
        public Camera Eye(float size) => Player.townCamera = engine.Scene.Add("Eye").Add(new Camera { OrthographicSize = size });

        public void Seconds(float seconds) => engine.Steps((int)MathF.Round(seconds / TestEngine.FrameSeconds));

        public void Dispose() => engine.Dispose();
    }

    [Fact]
    public void A_cut_scene_asked_for_while_one_plays_follows_it()
    {
        using var rig = new Rig(("First", "Delay,3||Delay,2"), ("Second", "Delay,1"));
        rig.Player.StartCutScene("First");
        rig.Seconds(1f);
        rig.Player.StartCutScene("Second");
        Assert.Equal("First", rig.Player.Playing?.id);
        rig.Seconds(10f);

        // First: 3 s, the vignette's 0.5 s, 2 s and 0.5 s out; Second: 1 s and 0.5 s out; each wait ends on the first frame past it.
        Assert.Equal(["First starts at 0", "First ends at 6", "Second starts at 6", "Second ends at 7"], rig.Events);
        Assert.False(rig.Player.IsPlaying);
    }

    [Fact]
    public void A_walker_who_cannot_arrive_holds_the_scene_only_for_a_while()
    {
        using var rig = new Rig(("Stuck", "Move,Kevin|Move,Duviv||Delay,1"));
        rig.Player.StartCutScene("Stuck");
        rig.Seconds(15f);
        Assert.True(rig.Player.IsPlaying);
        rig.Seconds(15f);

        Assert.False(rig.Player.IsPlaying);
        Assert.Equal(["Stuck starts at 0", "Stuck ends at 22"], rig.Events);
    }

    [Theory]
    [InlineData(16f, 13f, 10f)]
    [InlineData(8f, 8f, 8f)]
    public void A_cut_scene_zooms_a_wider_town_view_in_to_its_closest_in_half_a_second(float size, float quarterSecond, float after)
    {
        using var rig = new Rig(("Close", "Delay,2"));
        var eye = rig.Eye(size);
        rig.Player.minViewSize = 10f;
        rig.Player.StartCutScene("Close");
        rig.Seconds(0.25f);
        Assert.Equal(quarterSecond, eye.OrthographicSize, 0.3f);
        rig.Seconds(1f);
        Assert.Equal(after, eye.OrthographicSize);
    }
}
