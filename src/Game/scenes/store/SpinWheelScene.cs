/*
 * Builds the spin wheel's panel and supplies the reward list that goes with it. Build lays out the
 * wheel, lights and buttons, fills the SpinWheel's fields, has PanelFrame.Wrap attach it to the
 * parent, and last calls the panel's own Build with the rewards and a template that makes slots
 * through SlotNode. Slots and lights are both placed by distance from the wheel's middle, so the
 * sizes and radii have to be changed together.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Store;

namespace Wendelmoor.Scenes.Store;

using Kit = Wendelmoor.Scenes.Kit.Kit;
using Reward = Wendelmoor.Store.SpinWheelAssistant.Reward;

/// <summary>The spin wheel's panel: the wooden wheel with its twelve slots and ring of lights under a pointer, the spin button with the spins left, and the spin bought with an ad.</summary>
public static class SpinWheelScene
{
    /// <summary>
    /// Lights is a float like the rest, which Light relies on for its division.
    /// </summary>
    const float WheelSize = 720f, SlotRadius = 226f, SlotIcon = 112f, CountWidth = 100f, Lights = 24, LightRadius = 332f;

    /// <summary>The wheel's rewards in wheel order, clockwise from the pointer.</summary>
    public static List<Reward> Rewards() =>
    [
        Slot(ItemID.coin, 50, 20f, "coins_small"),
        Slot(ItemID.firework, 1, 10f, "firework"),
        Slot(ItemID.coin, 150, 14f, "coins_pair"),
        Slot(ItemID.life, 1, 10f, "heart"),
        Slot(ItemID.tornado, 1, 8f, "tornado"),
        Slot(ItemID.coin, 500, 6f, "coins_stack", Reward.Type.Rare),
        Slot(ItemID.extramoves, 1, 10f, "moves"),
        Slot(ItemID.glove, 1, 8f, "glove"),
        Slot(ItemID.spin, 1, 4f, "spin", Reward.Type.Rare),
        Slot(ItemID.pearl, 1, 8f, "pearl"),
        Slot(ItemID.paint, 1, 8f, "brush"),
        Slot(ItemID.coin, 2500, 1f, "coins_jackpot", Reward.Type.Unique),
    ];

    public static SpinWheel Build(Node parent, IReadOnlyList<Reward> rewards)
    {
        // Created before the controls because their click handlers bind to its methods; the
        // handlers run later, once the fields below are filled.
        var panel = new SpinWheel();
        var wheel = Kit.Element("Wheel", new Vector2(WheelSize));
        var face = Kit.Picture("Face", "Art/store/wheel_face.svg", new Vector2(WheelSize));
        // Stretches the face over the whole wheel element, so it follows that element's size.
        face.GetComponent<UiRect>()!.Stretch();
        face.SetParent(wheel);
        var ring = Kit.Element("Lights", new Vector2(WheelSize));
        for (var i = 0; i < Lights; i++)
            Light(i).SetParent(ring);
        // The lights, hub and pointer are siblings of the wheel, not its children, so turning the
        // wheel node leaves them still. The first three share the anchor (0.5, 0.47) and must keep
        // one common middle; the extra 40 of height makes room for the pointer at the top.
        var stage = Kit.Element("Stage", new Vector2(WheelSize, WheelSize + 40f),
            Kit.At(new Vector2(0.5f, 0.47f), wheel),
            Kit.At(new Vector2(0.5f, 0.47f), ring),
            Kit.At(new Vector2(0.5f, 0.47f), Kit.Picture("Hub", "Art/store/wheel_hub.svg", new Vector2(150f))),
            Kit.At(new Vector2(0.5f, 0.95f), Kit.Picture("Pointer", "Art/store/wheel_pointer.svg", new Vector2(100f, 128f))));
        var spin = Kit.Button("Spin", Hue.Go, "Spin", panel.Spin, 400f);
        var badge = Kit.At(new Vector2(0.95f, 0.85f), Kit.Badge("Spins", out var spins));
        spins.Node.Add(new ItemCounter { itemID = ItemID.spin });
        // Hanging the badge inside Face makes it move with the button when the shake clip shifts
        // Face. The path must exist, as a missing node would fail here.
        badge.SetParent(spin.Find("Face/Body")!);
        var shake = spin.Add(new ClipPlayer { UnscaledTime = true });
        shake.Add(Shake());
        var free = Kit.Button("FreeSpin", Hue.Tool, "Free spin", panel.RewardedSpin, 400f);
        // This text and the free-spin button go into one box of the same size in the row below, so
        // the row keeps its width whichever of them is visible.
        var timer = Kit.Text("Timer", TextKind.Heading, "", out var timerText, new Vector2(400f, Theme.ButtonHeight));
        var dialog = Kit.Dialog("SpinWheel", "Lucky Wheel", panel.Close,
            stage,
            Kit.Row("Buttons", spin, Kit.Element("Rewarded", new Vector2(400f, Theme.ButtonHeight), free, timer)).WithSpacing(20f));
        // The panel gets the inner Face rather than the button's root, the same node the shake
        // clip moves, so the root keeps its place in the row.
        panel.spinButton = spin.Find("Face")!;
        panel.wheel = wheel;
        panel.notEnoughSpins = shake;
        panel.rewardedSpinButton = free;
        panel.rewardedSpinPress = free.GetComponent<Button>();
        panel.rewardedSpinTimer = timerText;
        PanelFrame.Wrap(parent, "SpinWheel", panel, dialog);
        // Comes after the fields are set and the panel is attached, so that the panel's Build can
        // find the wheel and its other parts.
        panel.Build(rewards, new Template("WheelSlot", SlotNode));
        return panel;
    }

    /// <summary>
    /// The weights in Rewards add up to 107, so they are relative shares and not percentages;
    /// changing one shifts the share of all the others.
    /// </summary>
    static Reward Slot(ItemID item, int count, float weight, string picture, Reward.Type type = Reward.Type.Regular) =>
        new() { item = item, count = count, weight = weight, type = type, icon = $"Art/store/wheel/{picture}.svg" };

    /// <summary>
    /// A slot: a disc of its rarity's colour with the reward's picture on it, and a count above one on a cream pill pinned
    /// to the disc's hub side, where it overlaps its own disc rather than its neighbours' counts.
    /// </summary>
    static Node SlotNode()
    {
        // The disc is 136 across, 24 more than the icon, which leaves a rim of 12 around the
        // picture.
        var disc = Kit.Picture("Disc", "Art/kit/badge.svg", new Vector2(SlotIcon + 24f), out var background);
        var icon = Kit.Picture("Icon", "", new Vector2(SlotIcon), out var image);
        var count = Kit.Element("Count", new Vector2(CountWidth, 50f));
        count.Add(KitPictures.Pill.Image()).RaycastTarget = false;
        var text = Kit.Element("Text");
        text.GetComponent<UiRect>()!.Stretch(new Border(10f, 2f, 10f, 2f));
        var counter = text.Add(new Label { Style = Theme.Style(TextKind.Caption) with { Wrap = false } });
        text.SetParent(count);
        // The icon grows from nothing to 1.45, dips to 0.9 and ends at exactly 1, so it is left at
        // its normal size. The clip finds it by the node name "Icon", which must match the picture
        // above.
        var pop = new Clip("Rewarded", 0.6f).Scale("Icon", (0f, 1f), (0.15f, 1.45f), (0.35f, 0.9f), (0.6f, 1f));
        var player = new ClipPlayer { UnscaledTime = true, DefaultClip = pop };
        // The slot's own middle is meant to lie on the wheel's middle: its parts are pushed out by
        // 226, so turning the slot carries them round a circle. The count sits at 226 - 56 = 170,
        // and with its height of 50 it covers 145 to 195, across the disc's inner edge at 158.
        var slot = Kit.Element("Slot", new Vector2(SlotIcon),
            Offset(Kit.At(new Vector2(0.5f, 0.5f), disc), SlotRadius),
            Offset(Kit.At(new Vector2(0.5f, 0.5f), icon), SlotRadius),
            Offset(Kit.At(new Vector2(0.5f, 0.5f), count), SlotRadius - 56f));
        slot.Add(player).Add(pop);
        slot.Add(new SpinWhellItem
        {
            counter = counter,
            counterHolder = count,
            icon = image,
            background = background,
            evenColor = Color.FromHex("#fff1d6"),
            oddColor = Color.FromHex("#ffe0b8"),
            rareColor = Color.FromHex("#b9efff"),
            uniqueColor = Color.FromHex("#ffd4e2"),
            animation = player,
        });
        return slot;
    }

    /// <summary>
    /// Places one light on the ring, clockwise from the top, and gives its SpinWheelDot the same
    /// angle as a share of a full turn.
    /// </summary>
    static Node Light(int index)
    {
        // A float division: light 6 gives 6 / 24 = 0.25. With whole numbers every light would get
        // 0 and land at the top.
        var angle = index / Lights;
        var node = Kit.Picture("Light" + index, "Art/store/light_off.svg", new Vector2(46f), out var image);
        var turn = angle * 2f * MathF.PI;
        var rect = node.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        // Sine goes to x and cosine to y, so a turn of 0 points up. Light 0 lands at (0, 332), and
        // light 6, a quarter turn on, at about (332, 0).
        rect.AnchoredPosition = new Vector2(MathF.Sin(turn), MathF.Cos(turn)) * LightRadius;
        node.Add(new SpinWheelDot { index = index, angle = angle, image = image, litSprite = "Art/store/light_on.svg", unlitSprite = "Art/store/light_off.svg" });
        return node;
    }

    /// <summary>
    /// Overwrites the anchored position, so it must come after Kit.At has set the anchor it is
    /// measured from.
    /// </summary>
    static Node Offset(Node part, float up)
    {
        part.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, up);
        return part;
    }

    /// <summary>The spin button shakes its head: no spin is left.</summary>
    static Clip Shake() => new Clip(SpinWheel.ShakeClip, 0.45f)
        .Position("Face", (0f, Vector3.Zero), (0.08f, new Vector3(-22f, 0f, 0f)), (0.18f, new Vector3(18f, 0f, 0f)), (0.28f, new Vector3(-12f, 0f, 0f)), (0.38f, new Vector3(6f, 0f, 0f)), (0.45f, Vector3.Zero));
}
