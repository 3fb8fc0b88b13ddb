/*
 * Checks how currency bars are shared between callers and how they show balances and arriving
 * coins. Each test gets its own ScreensRig, which boots a profile, a canvas, the bars and two icon
 * pools and runs one frame. A test then opens bars directly, or through the holders that Holder
 * builds, lets frames pass with Step or Run, and reads the open count, clip or label text. The
 * profile and the bar instances are reached through static members, so Dispose must end the rig
 * after each test.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Xunit;

namespace Wendelmoor.Tests.Game.Screens;

public sealed class CurrencyBarTests : IDisposable
{
    readonly ScreensRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("", false, 0)]
    [InlineData("show", true, 1)]
    [InlineData("show show hide", true, 1)]
    [InlineData("show show hide hide", false, 0)]
    [InlineData("hide", false, 0)]
    [InlineData("show hide hide show", true, 1)]
    [InlineData("show show hide hide hide", false, 0)]
    public void A_bar_opened_by_several_callers_stays_until_the_last_one_closes_it(string calls, bool shown, int openCount)
    {
        // All four kinds go through the same calls, since they share the counting. In "show show
        // hide hide hide" the count runs 1, 2, 1, 0, 0: a surplus hide stops at zero. In "show
        // hide hide show" that surplus is not owed later, so the last show gives 1 and a visible
        // bar.
        var bars = new CurrencyBar[] { rig.Bars.Coins, rig.Bars.Stars, rig.Bars.FieldCoins, rig.Bars.FieldStars };
        foreach (var bar in bars)
        {
            foreach (var call in calls.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (call == "show")
                    bar.Show();
                else
                    bar.Hide();
            }
            Assert.Equal((shown, openCount), (bar.IsShown, bar.openCount));
        }
    }

    [Fact]
    public void Two_panels_holding_the_coin_bar_keep_it_until_both_are_gone()
    {
        var shop = Holder("Shop");
        var home = Holder("Home");
        // The frame runs with both panels active, so both holders have their hold on the bar
        // before the first one is switched off.
        rig.Engine.Step();
        shop.SetActive(false);
        Assert.True(CoinBar.Instance!.IsShown);
        home.SetActive(false);
        Assert.False(CoinBar.Instance.IsShown);
        Assert.Equal(0, CoinBar.Instance.openCount);
    }

    [Fact]
    public void Each_kind_has_its_first_bar_as_its_instance_and_every_bar_waits_hidden_for_a_caller()
    {
        Assert.Same(rig.Bars.Coins, CoinBar.Instance);
        Assert.Same(rig.Bars.FieldStars, FieldStarBar.Instance);
        Assert.False(rig.Bars.Coins.IsShown || rig.Bars.Stars.IsShown || rig.Bars.FieldCoins.IsShown || rig.Bars.FieldStars.IsShown);
    }

    [Fact]
    public void The_city_coin_bar_stands_from_the_start_and_a_caller_that_opens_and_closes_it_takes_it_away()
    {
        // This bar is visible with no caller at all, so the pair of calls below does not return it
        // to its first state: the closing call hides it.
        var node = new Node("City");
        node.Add(new UiRect());
        var city = node.Add(new CityCoinBar());
        node.SetParent(rig.Canvas.Node);
        rig.Engine.Step();
        Assert.True(city.IsShown);
        city.ShowCoinBar();
        city.HideCoinBar();
        Assert.False(city.IsShown);
    }

    [Fact]
    public void Showing_a_shown_bar_plays_its_appear_clip_again()
    {
        var bar = rig.Bars.Coins;
        bar.ShowCoinBar();
        rig.Run(1f);
        bar.Wobble();
        // The wobble has to be playing first, so that the later check proves the second show
        // replaced it with the appear clip. That show also counts as another caller, hence 2.
        Assert.True(bar.anim!.IsPlaying(CurrencyBar.WobbleClip));
        bar.ShowCoinBar();
        Assert.True(bar.anim.IsPlaying(CurrencyBar.AppearClip));
        Assert.Equal(2, bar.openCount);
    }

    [Fact]
    public void A_payment_is_counted_up_on_a_shown_bar_and_the_number_bounces_as_it_sets_off()
    {
        rig.Profile[ItemID.coin] = 500;
        rig.Bars.Coins.ShowCoinBar();
        // This frame lets the label take 500 as its settled number. Only then is the rise to 573 a
        // change to count through.
        rig.Engine.Step();
        var display = rig.Bars.Coins.Node.GetComponentInChildren<CountingLabel>()!;
        Assert.Equal("500", display.label!.Text);

        rig.Profile[ItemID.coin] = 573;
        rig.Engine.Step();
        Assert.True(display.bouncer!.IsPlaying(CountingLabel.BounceClip));
        rig.Run(CountingLabel.CountSeconds / 2f);
        // The range leaves out both 500 and 573, so halfway through the label must show a number
        // strictly between the old and new balances.
        Assert.InRange(int.Parse(display.label.Text), 501, 572);
        rig.Run(CountingLabel.CountSeconds / 2f + 0.05f);
        Assert.Equal("573", display.label.Text);
    }

    [Fact]
    public void A_bar_that_comes_back_shows_the_balance_at_once_and_the_star_bar_follows_the_star_balance()
    {
        rig.Bars.Coins.ShowCoinBar();
        rig.Bars.Stars.ShowStarBar();
        rig.Engine.Step();
        rig.Bars.Coins.HideCoinBar();
        rig.Profile[ItemID.coin] = 1250;
        // No frame runs between this call and the reading of the label, so 1250 has to be set by
        // showing the bar and not by a later count.
        rig.Bars.Coins.ShowCoinBar();
        var coins = rig.Bars.Coins.Node.GetComponentInChildren<CountingLabel>()!;
        var stars = rig.Bars.Stars.Node.GetComponentInChildren<CountingLabel>()!;
        Assert.Equal(("1250", "0"), (coins.label!.Text, stars.label!.Text));

        C_Currency.Instance!.Stars += 3;
        rig.Engine.Step();
        Assert.True(stars.IsCounting);
        rig.Run(CountingLabel.CountSeconds + 0.05f);
        Assert.Equal("3", stars.label.Text);
    }

    [Fact]
    public void Coins_sent_to_a_bar_knock_it_as_each_lands_burst_after_the_last_and_leave_the_pool_alone_afterwards()
    {
        var bar = rig.Bars.FieldCoins;
        bar.ShowFieldCoinBar();
        rig.Run(1f);
        var wobbles = 0;
        var from = rig.At(0f, -500f);
        bar.Receive(rig.FieldPool, from, 5, new Vector2(100f), "Art/icons/coin.svg", spin: false);
        var wobble = bar.anim![CurrencyBar.WobbleClip]!;
        var (wasPlaying, wasAt) = (false, 0f);
        // At 60 frames a second, 80 frames are about 1.33 s, long enough for all five coins to
        // land.
        for (var frame = 0; frame < 80; frame++)
        {
            rig.Engine.Step();
            // A new knock can restart the clip while it still plays, which leaves Playing true. A
            // clip time lower than in the previous frame reveals such a restart.
            if (wobble.Playing && (!wasPlaying || wobble.Time < wasAt))
                wobbles++;
            (wasPlaying, wasAt) = (wobble.Playing, wobble.Time);
        }
        // Coins landing in the same frame count as one knock here, so five coins need not give
        // five wobbles.
        Assert.InRange(wobbles, 2, 5);
        Assert.True(bar.coinBarStarbust!.IsRunning, "the last coin sets off the burst");

        // Once the listening time is over, the next flight is asked of the pool directly, to the
        // same target. The bar must not react to that landing.
        rig.Run(CurrencyBar.ListenSeconds);
        rig.FieldPool.Fly(from, bar.Target, 1, new Vector2(100f), "Art/icons/coin.svg", false);
        rig.Run(1.2f);
        Assert.False(wobble.Playing, "a later request of another caller leaves the bar still");
    }

    Node Holder(string name)
    {
        var panel = new Node(name);
        panel.Add(new CurrencyBarHolder { bars = [rig.Bars.Coins] });
        panel.SetParent(rig.Canvas.Node);
        return panel;
    }
}
