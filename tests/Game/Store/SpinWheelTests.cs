/*
 * Drives the spin wheel through the booted game and checks both the player's saved counts and the
 * wheel on screen. OpenWheel gives the spins and brings the wheel up, Rig then forces the draw to
 * one slot, and a press on the button does the rest. The order matters, because Rig and the
 * player's counts both reach into objects that exist only once the game has booted. The last two
 * theories need no game and call the draw and the picture count directly.
 */
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Store;
using Xunit;
using Reward = Wendelmoor.Store.SpinWheelAssistant.Reward;

namespace Wendelmoor.Tests.Game.Store;

/// <summary>The spin wheel as a player spins it: what a press pays, and where the wheel stops.</summary>
public sealed class SpinWheelTests
{
    const string SpinButton = StoreTour.Panels + "SpinWheel/Panel/Card/Buttons/Spin";
    const string Close = StoreTour.Panels + "SpinWheel/Panel/Card/Close";

    static Driver OpenWheel(int spins)
    {
        // Boot comes first because the next line writes to the current user it creates. The wait
        // includes the blocker, since the panel counts as open before the blocker is gone.
        var game = Driver.Boot(StoreGame.At());
        StoreGame.Player[ItemID.spin] = spins;
        return game.Tap(StoreGame.HomeButtons + "Right/Spin").Until(() => SpinWheel.Instance!.IsOpen && !SpinWheel.Instance.blocker.ActiveSelf, "the wheel to arrive");
    }

    /// <summary>Makes one slot the only one the draw can give.</summary>
    static Reward Rig(int slot)
    {
        // This changes the live reward list, so the rigging lasts for later spins in the same
        // game. The returned object is the one in the list, which lets a test compare it by
        // reference with lastReward.
        var rewards = SpinWheelAssistant.main!.rewards;
        for (var i = 0; i < rewards.Count; i++)
            rewards[i].weight = i == slot ? 1f : 0f;
        return rewards[slot];
    }

    /// <summary>How far the slot stands from the pointer, in degrees from -180 to 180.</summary>
    static float OffPointer(Reward reward)
    {
        var angle = SpinWheel.Instance!.wheel.LocalEulerAngles.Z + reward.index * 30f;
        // Adding 540 before the second remainder keeps the value positive even for a negative
        // angle. An angle of 350 gives 890, then 170, then -10; an angle of -350 gives 190, then
        // 10.
        var off = ((angle % 360f) + 540f) % 360f - 180f;
        return off;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void The_wheel_stops_on_the_slot_that_was_paid(int slot)
    {
        using var game = OpenWheel(spins: 1);
        var reward = Rig(slot);
        var before = StoreGame.Player[reward.item];

        game.Tap(SpinButton).Wait(0.5f);
        Assert.True(SpinWheel.Instance!.spinnig);
        // The reward is already in the player's counts while the wheel still turns. When the slot
        // pays spins, the one spent on the press comes off the same count, hence the 1 taken away.
        Assert.Equal(before + reward.count - (reward.item == ItemID.spin ? 1 : 0), StoreGame.Player[reward.item]);
        game.Until(() => !SpinWheel.Instance.spinnig, "the wheel to stop", 15f);

        // Twelve slots of 30 degrees fill the circle, so 15 degrees either way is still inside the
        // paid slot.
        Assert.InRange(OffPointer(reward), -15f, 15f);
        Assert.Same(reward, SpinWheel.Instance.lastReward);
    }

    [Fact]
    public void A_press_without_a_spin_shakes_the_button_and_changes_nothing()
    {
        using var game = OpenWheel(spins: 0);
        var angle = SpinWheel.Instance!.wheel.LocalEulerAngles.Z;
        var coins = StoreGame.Player[ItemID.coin];

        game.Tap(SpinButton).Until(() => !SpinWheel.Instance.spinnig, "the press to end", 3f);

        Assert.True(SpinWheel.Instance.notEnoughSpins!.IsPlaying(SpinWheel.ShakeClip));
        Assert.Equal((0, coins, angle), (StoreGame.Player[ItemID.spin], StoreGame.Player[ItemID.coin], SpinWheel.Instance.wheel.LocalEulerAngles.Z));
    }

    [Fact]
    public void A_second_press_while_the_wheel_turns_is_ignored_and_closing_mid_spin_keeps_the_reward_and_lets_it_spin_again()
    {
        using var game = OpenWheel(spins: 2);
        var reward = Rig(0);
        var coins = StoreGame.Player[ItemID.coin];
        game.Tap(SpinButton).Frames(30);
        // Calling Spin directly gets past whatever the screen does to the button, so the guard
        // under test is the method's own. One spin left of two shows that only the first press was
        // charged.
        SpinWheel.Instance!.Spin();
        Assert.Equal(1, StoreGame.Player[ItemID.spin]);

        game.Tap(Close).Until(() => !SpinWheel.Instance.panelObj.ActiveSelf, "the wheel to close");
        Assert.False(SpinWheel.Instance.spinnig);
        Assert.Equal(coins + reward.count, StoreGame.Player[ItemID.coin]);

        game.Tap(StoreGame.HomeButtons + "Right/Spin").Until(() => !SpinWheel.Instance.blocker.ActiveSelf, "the wheel to arrive").Tap(SpinButton);
        game.Until(() => !SpinWheel.Instance.spinnig, "the second spin to stop", 15f);
        // Slot 0 is still rigged after the reopening, so the second spin pays the same coins again
        // and uses the last spin.
        Assert.Equal((0, coins + 2 * reward.count), (StoreGame.Player[ItemID.spin], StoreGame.Player[ItemID.coin]));
    }

    /// <summary>
    /// The running sums of the weights are 1, 2 and 4. A draw equal to a sum belongs to the slot
    /// that reaches it, so 1 gives the first slot while 1.5 gives the second.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(1.5f, 1)]
    [InlineData(4f, 2)]
    [InlineData(4.0001f, 2)]
    public void The_draw_walks_the_weights_in_order_and_a_draw_past_the_end_gives_the_last(float draw, int expected)
    {
        Reward[] rewards = [new() { weight = 1f }, new() { weight = 1f }, new() { weight = 2f }];
        Assert.Same(rewards[expected], SpinWheelAssistant.Pick(rewards, draw));
    }

    [Theory]
    [InlineData(250, 10)]
    [InlineData(50, 5)]
    [InlineData(3, 3)]
    public void A_slots_reward_flies_as_at_most_five_pictures_or_ten_above_a_hundred(int count, int pictures) =>
        Assert.Equal(pictures, SpinWhellItem.FlownPictures(count));
}
