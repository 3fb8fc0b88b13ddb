using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class VisualComponentTests : IDisposable
{
    readonly TestEngine engine = new(resets: typeof(ColoredBackground).Assembly);

    [Fact]
    public void A_background_glides_to_its_target_over_its_delay_and_back_to_empty()
    {
        var node = engine.Scene.Add("Background");
        var image = node.Add(new Image { Color = Color.White });
        var background = node.Add(new ColoredBackground { image = image, emptyColor = Color.White, delay = 0.3f });
        Assert.Same(background, ColoredBackground.main);

        background.SetTargetColor(new Color(1f, 0f, 0f), 0.5f);
        engine.Steps(9);
        Assert.InRange(image.Color.G, 0.5f, 0.99f);
        engine.Steps(12);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), image.Color);

        background.SetEmpty();
        engine.Steps(20);
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void A_sine_animation_moves_about_the_pose_it_started_in()
    {
        var node = engine.Scene.Add("Cloud");
        node.LocalPosition = new Vector3(100f, 40f, 0f);
        node.Add(new LinearAnimatior { localTime = true, posY = true, posYampl = 10f, posYfreq = MathF.PI, posYphase = 0f });
        var heights = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            engine.Step();
            heights.Add(node.LocalPosition.Y);
        }

        Assert.Equal(100f, node.LocalPosition.X);
        Assert.InRange(heights.Max(), 49.5f, 50f);
        Assert.InRange(heights.Min(), 30f, 30.5f);
    }

    [Fact]
    public void A_random_look_stays_within_its_ranges_and_a_range_of_no_width_changes_nothing()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var node = new Node("Chip") { LocalScale = new Vector3(2f) };
            node.Add(new RandomTransform { scaleX = new FloatRange(0.5f, 1.5f), scaleY = 3f });
            engine.Scene.Add(node);

            Assert.InRange(node.LocalScale.X, 0.5f, 1.5f);
            Assert.Equal(2f, node.LocalScale.Y);
            Assert.Equal(0f, node.LocalEulerAngles.Z, 3);
        }
    }

    public void Dispose() => engine.Dispose();
}
