/*
 * Checks what a hit, a repaint, a press, a highlight and a hint do to a slot and its contents.
 * Slot.Hit returns the points won, and 0 means that nothing accepted the hit. Destruction takes
 * further frames, so tests read the points at once but call Settle before they look at the board.
 * Several tests listen to the static events of Project, where the order of calls or the number of
 * listeners is the result.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Board;

public sealed class HitTests
{
    [Fact]
    public void A_hit_record_with_slots_keeps_its_group_and_is_announced_once()
    {
        using var board = new SketchedBoard("ooo");
        var announced = new List<HitContext>();
        Project.onHitSolution += announced.Add;

        var plain = new HitContext(HitReason.Reaction);
        var row = new HitContext([board[0, 0], board[1, 0], board[2, 0]], HitReason.Matching);
        var single = new HitContext(board[1, 0], HitReason.BombExplosion);

        // A record made from a reason alone has no group and is not announced. A single slot
        // becomes a group of one, and several slots keep the order in which they were given.
        Assert.Null(plain.group);
        Assert.Equal([new int2(0, 0), new int2(1, 0), new int2(2, 0)], row.group!.Select(slot => slot.position));
        Assert.Equal([board[1, 0]], single.group);
        Assert.Equal([row, single], announced);
    }

    /// <summary>
    /// An iced slot pays 5 and keeps the chip under the ice. The slot with a modifier pays 11, more
    /// than the 1 of a plain chip, because one hit reaches both the modifier and the chip.
    /// </summary>
    [Theory]
    [InlineData("o", 1, "_")]
    [InlineData("#", 5, "o")]
    [InlineData("m", 11, "_")]
    public void A_hit_reaches_the_block_alone_else_the_modifiers_and_then_the_chip(string sketch, int points, string after)
    {
        using var board = new SketchedBoard(sketch);
        board.session.mode = Wendelmoor.Session.PlayingMode.Matching;

        var won = board[0, 0].Hit(new HitContext(HitReason.Matching));
        board.Settle();

        Assert.Equal(points, won);
        Assert.Equal([after], board.Picture());
    }

    [Fact]
    public void A_chip_killed_in_this_frame_takes_no_more_hits()
    {
        using var board = new SketchedBoard("o");
        board.session.mode = Wendelmoor.Session.PlayingMode.Matching;
        var chip = board[0, 0].chip!;

        // No frame runs between the kill and the hit. The chip is refused although its destroying
        // flag is not set, so that flag alone does not tell whether a content can be hit.
        ILiveContent.KillEverything();
        var won = board[0, 0].Hit(new HitContext(HitReason.Matching));

        Assert.Equal(0, won);
        Assert.False(chip.destroying);
    }

    [Fact]
    public void A_layered_block_loses_a_layer_per_hit_and_goes_with_the_last()
    {
        using var board = new SketchedBoard("#");
        var ice = (IceBlock)board[0, 0].block!;
        ice.layer = 3;

        // Three layers take three hits: the first two pay 2 and show the layers left, 2 and then
        // 1. The last pays 5 and removes the block, while the chip beneath is untouched. A null
        // context is accepted.
        int[] points = [board[0, 0].Hit(null), board[0, 0].Hit(null), board[0, 0].Hit(null)];
        board.Settle();

        Assert.Equal([2, 2, 5], points);
        Assert.Equal([2, 1], ice.shown);
        Assert.Null(board[0, 0].block);
        Assert.NotNull(board[0, 0].chip);
    }

    [Fact]
    public void A_destroying_content_is_hit_only_once_and_holds_the_gravity_lock_until_it_is_gone()
    {
        using var board = new SketchedBoard("o");
        var chip = board[0, 0].chip!;
        var events = new List<string>();
        Project.onChipCrush += () => events.Add("crush");
        Project.onSlotContentPrepareToDestroy += content => events.Add($"prepare {content.Name}");
        Project.onSlotContentDestroyed += content => events.Add($"destroyed {content.Name}");

        // The second hit comes while the chip is still being destroyed and wins nothing. The chip
        // stays on the lock list until its destruction ends, which keeps other chips from falling
        // into a slot that is not yet free.
        Assert.Equal(1, board[0, 0].Hit(null));
        Assert.Equal(0, board[0, 0].Hit(null));
        board.engine.Step();
        Assert.Equal([chip], ISlotContent.gravityLockers);
        board.Settle();

        Assert.Equal(["crush", "prepare SimpleChip", "destroyed SimpleChip"], events);
        Assert.Empty(ISlotContent.gravityLockers);
        Assert.False(chip.IsAlive);
        Assert.Null(board[0, 0].chip);
    }

    [Fact]
    public void A_content_born_in_the_match_being_resolved_cannot_be_hit_by_it()
    {
        using var board = new SketchedBoard("o");
        var chip = board[0, 0].chip!;
        // Equal dates mean that the chip was born in the match now being resolved, so it is
        // spared. Raising matchDate to 5 makes the same chip hittable.
        board.session.matchDate = 4;
        chip.birthDate = 4;

        Assert.Equal(0, board[0, 0].Hit(null));
        board.session.matchDate = 5;
        Assert.Equal(1, board[0, 0].Hit(null));
    }

    /// <summary>
    /// Universal and Uncolored are ignored and leave the chip green, whereas Unknown is taken over
    /// like a real colour.
    /// </summary>
    [Theory]
    [InlineData(ItemColor.Blue, ItemColor.Blue)]
    [InlineData(ItemColor.Unknown, ItemColor.Unknown)]
    [InlineData(ItemColor.Universal, ItemColor.Green)]
    [InlineData(ItemColor.Uncolored, ItemColor.Green)]
    public void Repainting_a_slot_takes_chip_colours_and_unknown_only(ItemColor paint, ItemColor expected)
    {
        using var board = new SketchedBoard("o#");
        ((PlainChip)board[0, 0].chip!).color = ItemColor.Green;
        ((PlainChip)board[1, 0].chip!).color = ItemColor.Green;

        board[0, 0].Repaint(paint);
        board[1, 0].Repaint(paint);

        Assert.Equal(expected, board[0, 0].color);
        // The block shields the chip from the repaint. The slot also reports Unknown instead of
        // the colour of the chip it covers.
        Assert.Equal(ItemColor.Green, ((PlainChip)board[1, 0].chip!).color);
        Assert.Equal(ItemColor.Unknown, board[1, 0].color);
    }

    [Fact]
    public void Repainting_a_chip_shows_the_colour_on_every_picture_under_it_hidden_ones_included()
    {
        using var board = new SketchedBoard("o");
        var face = new Node("Face");
        var sprite = face.Add(new SpriteRenderer());
        face.Add(new SetSpriteColor());
        face.SetParent(board[0, 0].chip!.Node);
        // Hiding the node before the repaint shows that the search for pictures includes inactive
        // nodes. Otherwise a hidden face would appear later in its old colour.
        face.SetActive(false);

        board[0, 0].Repaint(ItemColor.Blue);

        Assert.Equal(RealColors.Get(ItemColor.Blue), sprite.Color);
    }

    [Fact]
    public void A_slot_is_pressed_once_and_a_hit_ends_the_press()
    {
        using var board = new SketchedBoard("o");
        var chip = (PlainChip)board[0, 0].chip!;

        // The second press is ignored because the slot is already pressed. The hit sends the
        // unpress, so the later OnUnpress finds nothing to end and the chip hears one of each.
        board[0, 0].OnPress();
        board[0, 0].OnPress();
        board[0, 0].Hit(null);
        board[0, 0].OnUnpress();

        Assert.Equal(["press", "unpress"], chip.presses);
        Assert.False(board[0, 0].isPressed);
    }

    /// <summary>
    /// A chip of Unknown colour gives no tint, so the sprite keeps the purple it started with.
    /// </summary>
    [Theory]
    [InlineData(ItemColor.Orange, ItemColor.Orange)]
    [InlineData(ItemColor.Unknown, ItemColor.Purple)]
    public void A_highlighted_slot_is_tinted_with_its_chip_colour(ItemColor chipColor, ItemColor expected)
    {
        using var board = new SketchedBoard("o");
        var glow = new Node("Glow");
        var sprite = glow.Add(new SpriteRenderer { Color = RealColors.Get(ItemColor.Purple) });
        glow.Add(new SetSpriteColor());
        glow.SetParent(board[0, 0].Node);
        board[0, 0].highlight = glow.GetComponent<SetSpriteColor>();
        ((PlainChip)board[0, 0].chip!).color = chipColor;

        board[0, 0].Highlight();

        Assert.Equal(RealColors.Get(expected), sprite.Color);
    }

    [Fact]
    public void A_flashing_hint_stops_at_the_next_accepted_swap()
    {
        using var board = new SketchedBoard("o");
        // The count is taken after the board is built, so listeners that already exist do not
        // disturb the comparison.
        var listening = Project.onSwapSuccess.listenerCount;

        board[0, 0].chip!.Flashing();
        Assert.Equal(listening + 1, Project.onSwapSuccess.listenerCount);
        Project.onSwapSuccess.Invoke();

        Assert.Equal(listening, Project.onSwapSuccess.listenerCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hinted_chip_that_leaves_before_the_next_swap_is_forgotten_by_it(bool destroyed)
    {
        using var board = new SketchedBoard("bb");
        var listening = Project.onSwapSuccess.listenerCount;
        var gone = board[0, 0].chip!;
        // Both chips listen for the swap, and one leaves before it comes, either destroyed or
        // merely hidden. The swap must cope with the missing chip and still release the other,
        // which brings the count back to where it began.
        board[1, 0].chip!.Flashing();
        gone.Flashing();

        if (destroyed)
        {
            gone.Kill();
            board.Settle();
        }
        else
            gone.Node.SetActive(false);
        Project.onSwapSuccess.Invoke();

        Assert.Equal(listening, Project.onSwapSuccess.listenerCount);
    }
}
