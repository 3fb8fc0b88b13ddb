using Wendelmoor.Harness;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class KillRunTests
{
    const string Home = "Interface/Canvas/Pages/Home";
    const string LifeShop = "Interface/Canvas/Pages/LifeShopHolder/LifeShop/Card";
    const string Store = "Interface/Canvas/Store/IapStore/Panel/Card";
    const string Ad = "Interface/Canvas/StandIns/AdCard/Ad/Card";

    /// <summary>The play trace's lines as the game logs them, one step of the trace at a time.</summary>
    sealed class Lines
    {
        readonly List<string> lines = [];

        public IReadOnlyList<string> All => lines;

        public Lines Page(string name) => Add($"[Info] page {name}");

        public Lines Button(string path, string label = "") => Add($"[Info] button {path} \"{label}\" at (253, 166)");

        public Lines Gone(string path) => Add($"[Info] button {path} gone");

        Lines Add(string line)
        {
            lines.Add(line);
            return this;
        }
    }

    /// <summary>
    /// Out of lives and coins, the player opens the life shop, is sent to the coin store, watches its video to the end
    /// without touching the ad, closes the store, buys the lives, and plays once the shop has gone.
    /// </summary>
    [Fact]
    public void A_player_out_of_lives_earns_the_coins_in_the_store_buys_the_lives_and_plays()
    {
        var lines = new Lines();
        var trace = new KillRun.Trace();
        string? Next(Func<Lines, Lines> shown)
        {
            shown(lines);
            trace.Read(lines.All);
            return trace.TakeButton()?.Path;
        }

        Assert.Equal(Home + "/Start/Play", Next(l => l.Page("LevelList").Button(Home + "/LivesRow/Lives", "0").Button(Home + "/Start/Play", "3").Button(Home + "/Bottom/Town")));
        Assert.Equal(LifeShop + "/Offer/Buy", Next(l => l.Button(LifeShop + "/Offer/Buy").Button(LifeShop + "/Close")));
        Assert.Equal(Store + "/FreeCoins", Next(l => l.Button(Store + "/pennigard_1000coin/Parts/Buy").Button(Store + "/FreeCoins").Button(Store + "/Close")));
        Assert.Null(Next(l => l.Button(Ad + "/Close")));
        Assert.True(trace.Watching);
        Assert.Equal(Store + "/Close", Next(l => l.Gone(Ad + "/Close")));
        Assert.Equal(LifeShop + "/Offer/Buy", Next(l => l.Gone(Store + "/pennigard_1000coin/Parts/Buy").Gone(Store + "/FreeCoins").Gone(Store + "/Close")));
        Assert.Equal(Home + "/Start/Play", Next(l => l.Gone(LifeShop + "/Offer/Buy").Gone(LifeShop + "/Close")));
    }

    /// <summary>The name popup stands over the home screen: the player clicks into its box and confirms the name before it plays.</summary>
    [Fact]
    public void A_player_names_the_cat_before_it_plays()
    {
        const string Popup = "Interface/Canvas/Story/NameCat/Card";
        var lines = new Lines().Page("LevelList").Button(Home + "/Start/Play", "3").Button(Popup + "/Field").Button(Popup + "/Confirm", "Confirm");
        var trace = new KillRun.Trace();
        trace.Read(lines.All);

        Assert.Equal(Popup + "/Field", trace.TakeButton()?.Path);
        // Typing logs nothing: the player presses on once its click has had time to show.
        Assert.Null(trace.TakeButton());
        Thread.Sleep(TimeSpan.FromSeconds(2.1));
        Assert.Equal(Popup + "/Confirm", trace.TakeButton()?.Path);
        trace.Read(lines.Gone(Popup + "/Field").Gone(Popup + "/Confirm").All);
        Assert.Equal(Home + "/Start/Play", trace.TakeButton()?.Path);
    }

    /// <summary>A board that comes back just as it was refused the swap played on it (a tutorial allows one alone): the next swap is tried, and a board that changed starts again from its best.</summary>
    [Fact]
    public void A_board_that_comes_back_unchanged_is_played_its_next_swap()
    {
        const string Refusing = "OPGYYP/YGPGGO/PYYOOY/GGPYOY/GYYOYG/OYGPOY/GGOOYG", Changed = "OOGYYP/YGPYGG/PGPGGP/GYYOYO/GGPYGG/OYGPOY/GGOOYG";
        static string Waits(string rows) => $"[Info] board waits {rows}, cell (0, 0) at (81, 266), cells 69.0 apart, score 0, moves 17";
        var lines = new List<string>();
        var trace = new KillRun.Trace();
        TracedBoard.Swap? Played(string rows)
        {
            lines.Add(Waits(rows));
            trace.Read(lines);
            Assert.NotNull(trace.TakeBoard());
            return trace.NextSwap();
        }
        var refusing = TracedBoard.Parse(Waits(Refusing))!.Swaps();
        var changed = TracedBoard.Parse(Waits(Changed))!.Swaps();
        Assert.True(refusing.Count >= 3 && changed[0] != refusing[2]);

        Assert.Equal([refusing[0], refusing[1], changed[0]], [Played(Refusing), Played(Refusing), Played(Changed)]);
        Assert.Null(trace.TakeBoard());
    }

    /// <summary>
    /// Special chips are told in lower case: two side by side are mixed before any line is made (a tutorial allows only
    /// that swap), and one lines up with the chips of its colour.
    /// </summary>
    [Theory]
    [InlineData("BYYRGYRY/RPBGYGBB/YYGPBRBR/YGBBYYRB/GPRrgYPP/GPBRGPBR/YBGGRBBY/BYYBYGYR", 3, 3, 4, 3)]
    [InlineData("RrGR/YBYB", 2, 1, 3, 1)]
    public void The_best_swap_mixes_two_special_chips_and_lines_one_up_by_its_colour(string rows, int fromX, int fromY, int toX, int toY)
    {
        var board = TracedBoard.Parse($"[Info] board waits {rows}, cell (0, 0) at (81, 266), cells 69.0 apart, score 0, moves 17")!;

        Assert.Equal(new TracedBoard.Swap((fromX, fromY), (toX, toY)), board.BestSwap());
    }

    /// <summary>The win's page is told again as its panels settle; it counts once, and the next win counts again.</summary>
    [Fact]
    public void A_win_counts_once_however_often_its_page_is_told()
    {
        var lines = new Lines().Page("Field").Page("YouWin").Page("YouWin").Page("LevelList").Page("Field").Page("YouWin");
        var trace = new KillRun.Trace();

        trace.Read(lines.All);

        Assert.Equal(2, trace.Wins);
    }
}
