/*
 * Checks that particles placed under a canvas are drawn as interface quads, in sibling order. A
 * helper builds the particle node, and the tests emit by hand, step the engine, and read either
 * the draw list or the live particle count. Nothing is emitted unless a test asks for it.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

/// <summary>A particle system drawn by the interface, in the interface's order.</summary>
public sealed class UIParticleSystemTests : IDisposable
{
    readonly TestEngine engine = new(assets: new MemoryAssetSource().Add("Art/star.svg", "<svg width=\"10\" height=\"10\"/>").Add("Art/card.svg", "<svg width=\"10\" height=\"10\"/>"),
        resets: typeof(UIParticleSystem).Assembly);
    readonly Node canvas;

    public UIParticleSystemTests()
    {
        canvas = engine.Scene.Add("Canvas");
        canvas.Add(new Canvas());
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Particles do not start by themselves, do not move, and live for 10 seconds, so within these
    /// few frames both their number and their place are known. The node joins the canvas last, once
    /// its components are set up.
    /// </summary>
    Node Sparkles(bool clearOnEnable, out ParticleSystem system)
    {
        var node = new Node("Sparkles");
        node.Add(new UiRect().Anchor(new Vector2(0.5f), new Vector2(200f), new Vector2(100f, 0f)));
        system = node.Add(new ParticleSystem
        {
            PlayOnEnable = false,
            StartSpeed = new(0f, 0f),
            StartSize = new(20f, 20f),
            StartLifetime = new(10f, 10f),
            Space = ParticleSpace.Local,
            Picture = "Art/star.svg",
        });
        node.Add(new UIParticleSystem { pSystem = system, clearOnEnable = clearOnEnable });
        node.SetParent(canvas);
        return node;
    }

    [Fact]
    public void Live_particles_draw_as_quads_at_their_place_in_the_interface_and_not_again_by_the_world()
    {
        Sparkles(clearOnEnable: false, out var system);
        var card = new Node("Card");
        card.Add(new UiRect().Anchor(new Vector2(0.5f), new Vector2(50f)));
        card.Add(new Image { Picture = "Art/card.svg" });
        card.SetParent(canvas);
        engine.Step();

        system.Emit(2);
        var list = engine.Step();

        // The particles come first because their node was added to the canvas before the card.
        // Exactly two items also means the world did not draw the particles a second time.
        Assert.Equal(["Art/star.svg", "Art/card.svg"], list.Items.Select(i => i.Texture.Path));
        // Two particles make two quads, each of two triangles with three indices: 2 x 6 = 12.
        Assert.Equal(12, list.Items[0].IndexCount);
        var first = list.Vertices[0].Position;
        // The node sits 100 to the right of the middle and a particle is 20 wide, so its first
        // corner is at 100 - 10 and 0 - 10.
        Assert.Equal(new Vector2(90f, -10f), new Vector2(MathF.Round(first.X, 3), MathF.Round(first.Y, 3)));
        Assert.Equal(2, system.ParticleCount);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void Showing_the_graphic_again_clears_the_particles_only_when_asked(bool clearOnEnable, int left)
    {
        var sparkles = Sparkles(clearOnEnable, out var system);
        engine.Step();
        system.Emit(3);
        // A full frame passes while the node is off, so the particles must also survive being
        // hidden when clearing is not asked for.
        sparkles.SetActive(false);
        engine.Step();

        sparkles.SetActive(true);
        engine.Step();

        Assert.Equal(left, system.ParticleCount);
    }
}
