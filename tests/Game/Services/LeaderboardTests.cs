/*
 * Checks the generated rivals in Online.main and the leaderboard rows built from them, in a booted
 * game. Rivals waits until the player list is in its offline mode and must run before a test reads
 * the players directly; the win page test gets there by playing instead. Two levels with low star
 * scores keep the expected ranges small enough to work out by hand.
 */
using Vantrel.GameCore;
using Wendelmoor.Harness;
using Wendelmoor.Services;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Services;

/// <summary>The generated rivals and the leaderboard of the win page, through the real game.</summary>
public sealed class LeaderboardTests
{
    const string Rows = "Interface/Canvas/Pages/YouWin/Card/Leaderboard/Rows";

    static readonly FixtureLevels TwoLevels = new(("a.xml", FixtureLevels.Level(1, moves: 5, thirdStar: 3)), ("b.xml", FixtureLevels.Level(2, moves: 5, thirdStar: 3)));

    /// <summary>Every generated player as text: name, then each level played with its best score.</summary>
    static List<string> Rivals(Driver game)
    {
        // The pattern also fails while Online.main is still null, so the wait covers its creation.
        // OfType then leaves out the current user, who stands first in the same list.
        game.Until(static () => Online.main is { mode: FacebookMode.Offline }, "the player list");
        return [.. Online.main!.players.OfType<FriendUser>().Select(static user =>
            user.name + ":" + string.Join(",", user.sessions.Select(static pair => $"{pair.Key}={pair.Value.bestScore}")))];
    }

    [Fact]
    public void Two_runs_of_the_game_with_different_seeds_show_the_same_twelve_rivals_with_the_same_scores()
    {
        // Each list is text taken while its game runs, so the first one stays valid after that
        // game is disposed and the second has replaced the static state.
        List<string> first, second;
        using (var game = Driver.Boot(new HostOptions { Seed = 1 }))
            first = Rivals(game);
        using (var game = Driver.Boot(new HostOptions { Seed = 99 }))
            second = Rivals(game);

        Assert.Equal(12, first.Count);
        Assert.Equal(first, second);
        // Rules out twelve copies of one rival, which the two checks above would let pass.
        Assert.Equal(12, first.Distinct().Count());
    }

    [Fact]
    public void With_two_levels_every_rival_has_played_both_with_scores_between_the_first_star_and_half_again_past_the_third()
    {
        using var game = Driver.Boot(TwoLevels.Options);
        // Called for its wait alone; the result is not needed.
        Rivals(game);
        var rivals = Online.main!.players.OfType<FriendUser>().ToList();

        Assert.All(rivals, rival => Assert.Equal([1, 2], rival.sessions.Keys));
        // The upper bound adds half the distance from the first star to the third: 3 + (3 - 1) / 2
        // = 4.
        Assert.All(rivals.SelectMany(static rival => rival.sessions.Values), statistic => Assert.InRange(statistic.bestScore, 1, 3 + (3 - 1) / 2));
        Assert.Equal(Online.main.players[0], Wendelmoor.Profile.CurrentUser.main);
    }

    [Fact]
    public void The_win_page_ranks_the_player_as_You_among_the_rivals_best_first_with_crowns_for_the_top_three()
    {
        using var game = Driver.Boot(TwoLevels.Options);
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        // The extra frames let the board fill before its rows are read.
        game.Until(Autoplayer.Ended, "the win page").Frames(120);

        var rows = game.Scene.Find(Rows)!.Children;
        Assert.NotNull(rows[0].GetComponent<LeaderboardInvite>());
        var items = rows.Skip(1).Select(static row => row.GetComponent<LeaderboardItem>()!).ToList();
        // The first row is the invite, so it is skipped; the twelve rivals and the player make 13.
        Assert.Equal(13, items.Count);
        var scores = items.Select(static item => int.Parse(item.scoreLabel.Text, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.Single(items, static item => item.nameLabel.Text == LeaderboardItem.You);
        // The top three have their place number hidden in favour of a crown, so the fourth is the
        // first to show one. The crowns are indexed by place from 0.
        Assert.Equal([true, true, true, false], items.Take(4).Select(static item => !item.placeLabel.Node.ActiveSelf));
        Assert.Equal("4", items[3].placeLabel.Text);
        Assert.All(items.Take(3).Select((item, place) => (item, place)), pair => Assert.True(pair.item.crowns[pair.place].ActiveSelf));
        Assert.All(items, static item => Assert.StartsWith("Art/avatars/", item.avatar.image!.Picture));
    }

    [Fact]
    public void A_level_nobody_has_played_shows_an_empty_board_without_even_the_invite_row()
    {
        using var game = Driver.Boot(TwoLevels.Options);
        Rivals(game);
        var canvas = game.Scene.Find("Interface/Canvas")!;
        // The level is set before the node joins the canvas, so the board begins its life there
        // already knowing which level to show.
        Leaderboard Show(int level)
        {
            var node = Wendelmoor.Scenes.Services.LeaderboardScene.Build(out var board);
            board.level = level;
            node.SetParent(canvas);
            game.Frames(120);
            return board;
        }

        // Twelve and not 13, because the player has not played level 2 and so has no row.
        Assert.Equal(12, Show(2).content.Children.Count(static row => row.GetComponent<LeaderboardItem>() is not null));
        // Children that are no longer alive may still be listed, so only live ones count against
        // an empty board.
        Assert.DoesNotContain(Show(99).content.Children, static child => child.IsAlive);
    }

    [Fact]
    public void An_avatar_the_network_has_no_picture_of_is_asked_for_by_its_escaped_id_and_tried_again_only_after_a_wait()
    {
        using var game = Driver.Boot(TwoLevels.Options);
        Rivals(game);
        var shown = new List<string>();
        // The id "3" is answered at once with a bundled picture, while "a/b" returns null and
        // places an order. Its slash has to be escaped as %2F, or it would split the path of the
        // request.
        Assert.Equal("Art/avatars/cat_3.svg", Online.main!.GetOrOrderAvatar("3", (_, _) => { }));
        Assert.Null(Online.main.GetOrOrderAvatar("a/b", (id, picture) => shown.Add(picture)));

        game.Frames(10);
        var asked = game.Host.Log.Entries.Count(static entry => entry.Message.Contains("no picture at /a%2Fb/picture?type=large", StringComparison.Ordinal));
        // Half the wait must bring no new request. The full wait after it makes one and a half in
        // total, enough for a second request and too short for a third.
        game.Seconds(Online.RetrySeconds / 2f);
        var askedAgain = game.Host.Log.Entries.Count(static entry => entry.Message.Contains("/a%2Fb/", StringComparison.Ordinal));
        game.Seconds(Online.RetrySeconds);

        Assert.Equal((1, 1), (asked, askedAgain));
        Assert.Equal(2, game.Host.Log.Entries.Count(static entry => entry.Message.Contains("/a%2Fb/", StringComparison.Ordinal)));
        // The order stays open after failed attempts, and the callback has not been called.
        Assert.Equal(["a/b"], Online.main.avatarOrders);
        Assert.Empty(shown);
    }
}
