using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Screens;

namespace Wendelmoor.Scenes.Screens;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The goal counters' templates: an icon with the amount at its lower right, which bounces as it changes and gives way to a check once done.</summary>
public static class GoalCounterScene
{
    public const string StarsCounter = "StarsCounter", ColorCounter = "ColorCounter", TimerCounter = "TimerCounter";

    public const float Size = 120f;

    const string CheckPicture = "Art/icons/check.svg";

    public static IEnumerable<Content.Item> Templates() =>
    [
        new(new Template(StarsCounter, () => Counter(new TargetCounter(), KitPictures.Star))),
        new(new Template(TimerCounter, () => Counter(new TargetCounter(), "Art/screens/clock.svg"))),
        new(new Template(ColorCounter, () => Counter(new TargetCounterColor
        {
            redChipSprite = "Art/chips/heart.svg",
            greenChipSprite = "Art/chips/leaf.svg",
            blueChipSprite = "Art/chips/fish.svg",
            yellowChipSprite = "Art/chips/bell.svg",
            purpleChipSprite = "Art/chips/bow.svg",
            orangeChipSprite = "Art/chips/biscuit.svg",
        }, "Art/chips/heart.svg"))),
    ];

    /// <summary>A counter of the goal kit: the icon, its amount and the check that replaces it.</summary>
    public static Node Counter(TargetCounter shown, string icon)
    {
        var picture = Kit.Picture("Icon", icon, new Vector2(Size - 14f));
        var amount = Kit.At(new Vector2(0.82f, 0.14f), Kit.Text("Amount", TextKind.Amount, "", out var label, new Vector2(Size, 64f)));
        var check = Kit.At(new Vector2(0.8f, 0.16f), Kit.Picture("Check", CheckPicture, new Vector2(74f)));
        check.SetActive(false);
        var body = Kit.Layer("Body", picture, amount, check);
        var root = Kit.Layer("Counter", body);
        var rect = root.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(Size);
        if (shown is TargetCounterColor)
            picture.Add(new SetSpriteColor { target = SetSpriteColor.Target.Image, action = SetSpriteColor.Action.ChangeSprite });

        shown.counter = label;
        shown.nodeTarget = picture;
        shown.bounce = Bounce();
        shown.bouncer = body.Add(new ClipPlayer { UnscaledTime = true });
        shown.bouncer.Add(shown.bounce);
        root.Add(new ContentAnimator { clips = [new(TargetCounter.CompleteClip, Done())], ignoreTimeScale = true });
        root.Add(shown);
        return root;
    }

    /// <summary>A quick swell and settle of the counter as its amount changes.</summary>
    static Clip Bounce() => new Clip("Bounce", 0.32f)
        .Scale("", (0f, 1f), (0.09f, 1.22f), (0.2f, 0.94f), (0.32f, 1f));

    /// <summary>The check pops in over the amount and the icon gives a happy hop.</summary>
    static Clip Done() => new Clip(TargetCounter.CompleteClip, 0.42f)
        .Active("Body/Check", (0f, true))
        .Scale("Body/Check", (0f, 0f), (0.18f, 1.35f), (0.3f, 0.9f), (0.42f, 1f))
        .Scale("Body/Icon", (0f, 1f), (0.12f, 1.15f), (0.28f, 0.96f), (0.42f, 1f));
}
