using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

/// <summary>The components that write into a renderer's material, as the draw list carries their values to the host.</summary>
public sealed class MaterialComponentTests : IDisposable
{
    const string Square = "<svg width=\"100\" height=\"100\"/>";
    readonly TestEngine engine = new(assets: new MemoryAssetSource().Add("Art/chip.svg", Square).Add("Art/hint.svg", Square),
        resets: typeof(HSVSprite).Assembly);

    readonly Node eye;

    public MaterialComponentTests()
    {
        eye = engine.Scene.Add("Camera");
        eye.LocalPosition = new Vector3(0f, 0f, -10f);
        eye.Add(new Camera());
    }

    [Fact]
    public void A_mask_effect_sends_its_cameras_pass_through_its_material_only_while_it_is_enabled()
    {
        var vignette = new ImageMaterial("Art/chip.svg", new HsvShift(0f, value: 0.9f));
        var effect = eye.Add(new MaskEffect { mat = vignette });

        var on = engine.Step().Passes[^1].Effect;
        effect.Enabled = false;
        var off = engine.Step().Passes[^1].Effect;

        Assert.Same(vignette, on);
        Assert.Null(off);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_recoloured_sprite_carries_its_hue_saturation_and_value_to_the_host_and_its_helper_goes_away()
    {
        var tinted = engine.Scene.Add("Tinted");
        tinted.Add(new SpriteRenderer { Picture = "Art/chip.svg" });
        tinted.Add(new HSVSprite { hue = 120f, saturation = 0.5f, value = 0.8f });
        engine.Scene.Add("Plain").Add(new SpriteRenderer { Picture = "Art/chip.svg" });

        var list = engine.Step();

        Assert.Null(tinted.GetComponent<HSVSprite>());
        Assert.Equal([new HsvShift(120f, 0.5f, 0.8f), HsvShift.None], list.Items.Select(i => i.Hsv));
    }

    [Fact]
    public void A_recoloured_backdrop_image_carries_its_shift_too()
    {
        var canvas = engine.Scene.Add("Canvas");
        canvas.Add(new Canvas());
        var backdrop = new Node("Backdrop");
        backdrop.Add(new UiRect().Stretch());
        backdrop.Add(new Image { Picture = "Art/chip.svg" });
        backdrop.Add(new HSVSprite { hue = -40f });
        backdrop.SetParent(canvas);

        var list = engine.Step();

        Assert.Equal(new HsvShift(-40f), Assert.Single(list.Items).Hsv);
    }

    [Fact]
    public void A_sprite_helper_lays_its_hint_over_the_sprite_at_the_sprites_size_and_takes_it_away_again()
    {
        var chip = engine.Scene.Add("Chip");
        chip.LocalScale = new Vector3(2f, 2f, 1f);
        var sprite = chip.Add(new SpriteRenderer { Picture = "Art/chip.svg", Size = new Vector2(0.7f) });
        var helper = chip.Add(new SpriteHelper());

        helper.SetTeture("Art/hint.svg");
        var shown = engine.Step().Items.Select(i => i.Texture.Path).ToArray();
        var size = sprite.MaterialValues.GetVector(MaterialValues.Size);
        helper.SetTeture(null);
        var hidden = engine.Step().Items.Select(i => i.Texture.Path).ToArray();

        Assert.Equal(["Art/chip.svg", "Art/hint.svg"], shown);
        Assert.Equal(new Vector4(1.4f, 1.4f, 0f, 0f), size);
        Assert.Equal(["Art/chip.svg"], hidden);
    }
}
