/*
 * Checks the bookkeeping of a level session: points and stars, the move counter, and the mask that
 * maps a level's colours to the ones shown. The score and move tests go through the session of a
 * booted SwapBoard, while the mask tests call the static GetMask on a bare LevelDesign and need no
 * board. Where chance decides a mask, the test sets a seed before asking for it.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

public sealed class SessionInfoTests
{
    /// <summary>
    /// A jump from no star to two, at 200 points, is announced once and not once per star; 99
    /// points change the score but reach no star.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 0)]
    [InlineData(100, 1, 1)]
    [InlineData(200, 2, 1)]
    [InlineData(350, 3, 1)]
    public void Points_raise_the_score_every_time_and_announce_a_star_only_when_the_count_changes(int points, int stars, int announced)
    {
        using var board = new SwapBoard(["BGBY.POP", "RRGR.OPO"]);
        var (scores, reached) = (0, 0);
        Project.onScoreChanged += () => scores++;
        Project.onReachedTheStar += () => reached++;

        board.session.AddScorePoint(points);

        Assert.Equal((points, stars, StarType.None + stars), (board.session.score, board.session.GetStarCount(), board.session.GetStar()));
        Assert.Equal((1, announced), (scores, reached));
    }

    [Fact]
    public void The_last_move_can_be_spent_once()
    {
        using var board = new SwapBoard(["BGBY.POP", "RRGR.OPO"], moves: 1);

        // The tuple is evaluated from left to right: the first call spends the only move, the
        // second is refused, and only then is the limit asked.
        Assert.Equal((true, false, true), (board.session.BurnMove(), board.session.BurnMove(), board.session.OutOfLimit()));
        board.session.AddMove(5);
        // Exactly five moves show that the refused call did not take the counter below zero.
        Assert.Equal((5, false), (board.session.GetMovesCount(), board.session.OutOfLimit()));
    }

    [Fact]
    public void A_level_without_its_own_colours_shows_its_first_colours_unchanged()
    {
        var mask = SessionInfo.GetMask(new LevelDesign { randomizeColors = false, colorCount = 4 });

        Assert.Equal(
            new Dictionary<ItemColor, ItemColor>
            {
                [ItemColor.Red] = ItemColor.Red,
                [ItemColor.Green] = ItemColor.Green,
                [ItemColor.Blue] = ItemColor.Blue,
                [ItemColor.Yellow] = ItemColor.Yellow,
            },
            mask);
    }

    [Fact]
    public void A_colour_left_open_in_the_level_s_list_becomes_one_the_list_does_not_hold()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            Wendelmoor.Engine.Chance.Reseed(seed);
            // Two colours give the keys Red and Green, answered by the list in order, so the
            // Unknown entry is the one for Green.
            var mask = SessionInfo.GetMask(new LevelDesign { randomizeColors = false, colorCount = 2, mask = [ItemColor.Red, ItemColor.Unknown] });

            Assert.Equal(ItemColor.Red, mask[ItemColor.Red]);
            Assert.True(ItemColorUtils.IsPhysicalColor(mask[ItemColor.Green]) && mask[ItemColor.Green] != ItemColor.Red);
        }
    }

    [Fact]
    public void The_same_colour_seed_shuffles_a_level_s_colours_the_same_way_and_another_level_usually_not()
    {
        Project.randomSeed = 412;
        Dictionary<ItemColor, ItemColor> Mask(int level) => SessionInfo.GetMask(new LevelDesign { number = level, colorCount = 6 });

        Assert.Equal(Mask(3), Mask(3));
        Assert.Equal(ItemColorUtils.physiscalColors.Order(), Mask(3).Values.Order());
        // One differing level among 4 to 13 is enough, because a shuffle may repeat another by
        // chance.
        Assert.Contains(Enumerable.Range(4, 10), level => !Mask(level).SequenceEqual(Mask(3)));
    }
}
