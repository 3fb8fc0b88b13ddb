using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Wendelmoor.Services;

namespace Wendelmoor.Store;

/// <summary>
/// The spin wheel's panel: a press spends a spin, draws and pays the reward at once, then turns the wheel up to speed,
/// on for a while, and down so that it stops on the slot that was paid. Without a spin the button shakes.
/// </summary>
/// <remarks>
/// The wheel turns in real time. Closing the panel mid-spin stops the wheel where it is; the reward was paid already,
/// and the wheel can spin again when it is opened next.
/// </remarks>
public sealed class SpinWheel : SlidePanel
{
    public const float spinningMaxVelocity = 500f;
    public const float soundRate = 20f;
    public const float FullSpeedSeconds = 2f;
    public const string ShakeClip = "Shake";

    Routine? spinning;
    Routine? pressing;

    public static SpinWheel? Instance => Sole<SpinWheel>.Instance;

    public Node spinButton = null!;
    public Node wheel = null!;
    public ClipPlayer? notEnoughSpins;
    public Node rewardedSpinButton = null!;
    public Button? rewardedSpinPress;
    public Label? rewardedSpinTimer;

    public Dictionary<SpinWheelAssistant.Reward, SpinWhellItem> items { get; } = [];

    /// <summary>Whether a spin runs.</summary>
    public bool spinnig { get; private set; }

    float lastTime = -1f;

    /// <summary>The slot the last spin paid, once the wheel has stopped on it.</summary>
    public SpinWheelAssistant.Reward? lastReward { get; private set; }

    protected override void OnCreated()
    {
        Sole<SpinWheel>.Claim(this);
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        Sole<SpinWheel>.Release(this);
        ItemCounter.refresh.Remove(RewardedRefresh);
    }

    protected override void OnStarted() => ItemCounter.refresh.Add(RewardedRefresh);

    /// <summary>Lays the rewards' slots around the wheel, in order, from a slot template.</summary>
    public void Build(IReadOnlyList<SpinWheelAssistant.Reward> rewards, Template slot)
    {
        for (var k = 0; k < rewards.Count; k++)
        {
            var reward = rewards[k];
            reward.index = k;
            var node = slot.Emit();
            node.Name = "Item#" + k;
            node.SetParent(wheel);
            node.LocalPosition = Vector3.Zero;
            var item = node.GetComponent<SpinWhellItem>()!;
            item.index = k;
            item.SetInfo(reward);
            items[reward] = item;
        }
    }

    public void Open()
    {
        if (IsOpen)
            return;
        RewardedRefresh();
        Angle = Chance.Range(0f, 360f);
        Move(Showing());
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        StopRoutine(spinning);
        spinnig = false;
        Move(Hiding());
    }

    /// <summary>Shows the rewarded-spin button while a spin can be bought, pressable while an ad is ready, and its wait otherwise.</summary>
    public void RewardedRefresh()
    {
        if (CurrentUser.main is not { } user)
            return;
        var available = TrueTime.IsKnown && user.rewardedSpin.nextReward is null;
        rewardedSpinButton.SetActive(available);
        if (rewardedSpinPress is not null)
            rewardedSpinPress.Interactable = Advertising.CountOfReadyAds(AdType.Rewarded) > 0;
        rewardedSpinTimer?.Node.SetActive(!available);
    }

    public void RewardedSpin() => CurrentUser.main?.rewardedSpin.Get();

    public void Spin()
    {
        if (spinnig)
            return;
        spinnig = true;
        spinning = StartRoutine(Spinning());
    }

    protected override void OnUpdate()
    {
        if (IsOpen && rewardedSpinTimer is { } timer && timer.Node.ActiveSelf && CurrentUser.main is { } user)
            timer.Text = user.rewardedSpin.GetTimer();
    }

    /// <summary>The wheel's turn in degrees, 0 to 360 with the first slot at the pointer.</summary>
    float Angle
    {
        get => ((wheel.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        set => wheel.LocalEulerAngles = new Vector3(0f, 0f, value);
    }

    IEnumerator Spinning()
    {
        var user = CurrentUser.main;
        var pressed = user is not null && user[ItemID.spin] > 0;
        QuillonAnalytics.Event("Spin Wheel Pressed", ["Success:" + (pressed ? "True" : "False")]);
        AudioAssistant.PlayOneShot(pressed ? "ButtonSuccess" : "ButtonFailed");
        StopRoutine(pressing);
        yield return PressButton(pressed ? 0.8f : 0.95f, 1f);
        pressing = StartRoutine(PressButton(1f, pressed ? 0.2f : 1f));
        if (!pressed)
        {
            notEnoughSpins?.Play(ShakeClip);
            spinnig = false;
            yield break;
        }
        user![ItemID.spin] -= 1;
        user.Save();
        ItemCounter.RefreshAll();
        var reward = SpinWheelAssistant.main?.EmitReward();
        ItemCounter.RefreshAll();
        var angle = wheel.LocalEulerAngles.Z;
        for (var v = 0f; v < spinningMaxVelocity;)
        {
            var dt = Time.RealDelta;
            v = MathF.Min(spinningMaxVelocity, v + spinningMaxVelocity * dt);
            angle -= v * dt;
            Turn(angle, v);
            yield return Wait.Frame;
        }
        for (var t = 0f; t < FullSpeedSeconds; t += Time.RealDelta)
        {
            angle -= spinningMaxVelocity * Time.RealDelta;
            Turn(angle, spinningMaxVelocity);
            yield return Wait.Frame;
        }
        if (reward is null)
        {
            spinnig = false;
            yield break;
        }
        var target = StopAngle(reward.index, Chance.Range(-0.5f, 0.5f));
        var a = Angle;
        var speed = spinningMaxVelocity;
        while (a != target)
        {
            var dt = Time.RealDelta;
            speed = MoveTowards(speed, MathF.Min(spinningMaxVelocity, MathF.Abs(a - target) + 1f), (speed + 5f) * dt);
            a = MoveTowards(a, target, speed * dt);
            Turn(a, speed);
            yield return Wait.Frame;
        }
        lastReward = reward;
        if (items.TryGetValue(reward, out var slot))
            slot.Rewarded(CoinBar.Instance?.Target ?? Position);
        ItemCounter.RefreshAll();
        spinnig = false;
    }

    /// <summary>Where the wheel stops for a slot: the slot at the pointer, off by up to half a slot, after turning back at least two whole turns.</summary>
    public static float StopAngle(int index, float offset) => 360f - 30f * index - 1080f + offset * 30f;

    void Turn(float angle, float velocity)
    {
        Angle = angle;
        var now = Time.RealSeconds;
        if (velocity > 0f && now - lastTime > soundRate / velocity)
        {
            lastTime = now;
            AudioAssistant.PlayOneShot("Tick");
        }
    }

    IEnumerator PressButton(float scale, float speed)
    {
        var current = spinButton.LocalScale.X;
        while (current != scale)
        {
            current = MoveTowards(current, scale, 3f * speed * Time.RealDelta);
            spinButton.LocalScale = new Vector3(current, current, 1f);
            yield return Wait.Frame;
        }
    }


    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
