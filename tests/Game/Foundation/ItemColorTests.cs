/*
 * Checks the rules that sort and match item colours, and how SetSpriteColor carries a colour to
 * the component its target selects. The sprite tests share Tinted, which builds a node holding a
 * sprite and the component under test. The spark and text tests build their own nodes, because
 * they depend on which components sit beside the SetSpriteColor.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class ItemColorTests
{
    /// <summary>
    /// Being equal is not enough to match: Unknown, Uncolored and the cast -1 fail even against
    /// themselves, and Universal does not rescue Uncolored.
    /// </summary>
    [Theory]
    [InlineData(ItemColor.Universal, ItemColor.Universal, true)]
    [InlineData(ItemColor.Red, ItemColor.Universal, true)]
    [InlineData(ItemColor.Universal, ItemColor.Orange, true)]
    [InlineData(ItemColor.Red, ItemColor.Red, true)]
    [InlineData(ItemColor.Red, ItemColor.Blue, false)]
    [InlineData(ItemColor.Unknown, ItemColor.Unknown, false)]
    [InlineData(ItemColor.Uncolored, ItemColor.Uncolored, false)]
    [InlineData(ItemColor.Uncolored, ItemColor.Universal, false)]
    [InlineData((ItemColor)(-1), (ItemColor)(-1), false)]
    public void Two_colours_match_when_both_are_matchable_and_equal_or_one_is_universal(ItemColor a, ItemColor b, bool match) =>
        Assert.Equal(match, ItemColorUtils.IsMatchWith(a, b));

    /// <summary>
    /// Unknown is coloured but not matchable, while Universal is matchable but not coloured, so
    /// neither answer can stand in for the other.
    /// </summary>
    [Theory]
    [InlineData(ItemColor.Purple, true, true, true)]
    [InlineData(ItemColor.Unknown, false, true, false)]
    [InlineData(ItemColor.Uncolored, false, false, false)]
    [InlineData(ItemColor.Universal, false, false, true)]
    [InlineData((ItemColor)(-3), false, false, false)]
    public void Each_colour_kind_answers_the_colour_questions(ItemColor color, bool physical, bool colored, bool matchable)
    {
        Assert.Equal(physical, ItemColorUtils.IsPhysicalColor(color));
        Assert.Equal(colored, ItemColorUtils.IsColored(color));
        Assert.Equal(matchable, ItemColorUtils.IsMatchableColor(color));
    }

    [Fact]
    public void The_colour_lists_hold_all_nine_and_the_six_physical_in_value_order()
    {
        Assert.Equal(9, ItemColorUtils.allColors.Count);
        // The comparison is ordered, so moving a colour within the list fails here even if all six
        // remain.
        Assert.Equal([ItemColor.Red, ItemColor.Green, ItemColor.Blue, ItemColor.Yellow, ItemColor.Purple, ItemColor.Orange],
            ItemColorUtils.physiscalColors);
    }

    /// <summary>
    /// Alpha starts at 0.5 so a test can tell whether it was kept or overwritten. Red has a
    /// picture, Blue is listed with null and Green is not listed, which gives the swap test one hit
    /// and two different ways to miss.
    /// </summary>
    private static SetSpriteColor Tinted(SetSpriteColor.Action action, out SpriteRenderer sprite)
    {
        var chip = new Node("SimpleChip");
        sprite = chip.Add(new SpriteRenderer { Picture = "Art/chips/plain.svg", Color = new Color(1, 1, 1, 0.5f) });
        return chip.Add(new SetSpriteColor
        {
            action = action,
            sprites = [new(ItemColor.Red, "Art/chips/red.svg"), new(ItemColor.Blue, null)],
        });
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void Tinting_a_sprite_green_shows_the_display_colour_and_keeps_alpha_unless_asked(bool changeAlpha, float alpha)
    {
        var tint = Tinted(SetSpriteColor.Action.ChangeColor, out var sprite);
        tint.SetColor(ItemColor.Green, changeAlpha);
        Assert.Equal(new Color(0.59f, 0.9f, 0.09f, alpha), sprite.Color);
        // Reading color back gives what the sprite now shows, alpha included, and not the display
        // colour before alpha was kept.
        Assert.Equal(sprite.Color, tint.color);
    }

    [Theory]
    [InlineData(ItemColor.Red, "Art/chips/red.svg")]
    [InlineData(ItemColor.Blue, "Art/chips/plain.svg")]
    [InlineData(ItemColor.Green, "Art/chips/plain.svg")]
    public void Swapping_a_picture_shows_the_colours_picture_or_leaves_the_old_one(ItemColor color, string shown)
    {
        var swap = Tinted(SetSpriteColor.Action.ChangeSprite, out var sprite);
        swap.SetColor(color, changeAlpha: true);
        Assert.Equal(shown, sprite.Picture);
        // Alpha stays at 0.5 although changeAlpha is true, because swapping the picture leaves the
        // sprite's colour alone.
        Assert.Equal(0.5f, sprite.Color.A);
    }

    [Fact]
    public void Universal_and_the_other_non_colours_show_as_white()
    {
        Assert.All([ItemColor.Universal, ItemColor.Unknown, ItemColor.Uncolored], color => Assert.Equal(Color.White, RealColors.Get(color)));
        Assert.Equal(new Color(0.85f, 0.11f, 0f), RealColors.Get(ItemColor.Red));
    }

    [Fact]
    public void A_spark_takes_the_colour_at_its_start_and_a_trail_along_its_length()
    {
        var spark = new Node("Spark");
        var particles = spark.Add(new ParticleSystem());
        var trail = spark.Add(new TrailRenderer());
        // Two SetSpriteColor components share one node, and each must reach only the sibling its
        // target names: blue goes to the particles and yellow to the trail.
        spark.Add(new SetSpriteColor { target = SetSpriteColor.Target.ParticleSystem }).SetColor(ItemColor.Blue, changeAlpha: true);
        spark.Add(new SetSpriteColor { target = SetSpriteColor.Target.TrailRenderer }).SetColor(ItemColor.Yellow, changeAlpha: true);

        Assert.Equal(new Color(0.04f, 0.41f, 0.99f), particles.StartColor);
        // Only the start takes the blue; the end colour still has zero alpha, even with
        // changeAlpha set.
        Assert.Equal(0f, particles.EndColor.A);
        Assert.Equal((new Color(1f, 0.84f, 0f), new Color(1f, 0.84f, 0f)), (trail.StartColor, trail.EndColor));
    }

    [Fact]
    public void A_colour_target_missing_from_its_object_reads_white_and_ignores_writes()
    {
        // The node holds no text component, so the target resolves to nothing. The write must pass
        // without an exception, and the read falls back to white.
        var text = new Node("Counter").Add(new SetSpriteColor { target = SetSpriteColor.Target.Text });
        text.SetColor(ItemColor.Red, changeAlpha: true);
        Assert.Equal(Color.White, text.color);
        Assert.Null(text.sprite);
    }
}
