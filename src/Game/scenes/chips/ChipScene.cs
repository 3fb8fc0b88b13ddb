using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Chips;

/// <summary>The templates of the board's chips: a picture for each colour and the clips that make them pop, land and flash.</summary>
public static class ChipScene
{
    /// <summary>A chip is drawn a little smaller than the slot spacing, so the tiles show between neighbours.</summary>
    private const float ChipSize = 0.64f;

    private static readonly SetSpriteColor.SpriteInfo[] Pictures =
    [
        new(ItemColor.Red, "Art/chips/heart.svg"),
        new(ItemColor.Green, "Art/chips/leaf.svg"),
        new(ItemColor.Blue, "Art/chips/fish.svg"),
        new(ItemColor.Yellow, "Art/chips/bell.svg"),
        new(ItemColor.Purple, "Art/chips/bow.svg"),
        new(ItemColor.Orange, "Art/chips/biscuit.svg"),
    ];

    private static readonly Clip awake = new Clip("chip_awake", 0.2f).Scale("", (0f, 0f), (0.14f, 1.1f), (0.2f, 1f));

    private static readonly Clip press = new Clip("chip_press", 0.1f).Scale("", (0f, 1f), (0.1f, 1.08f));
    private static readonly Clip unpress = new Clip("chip_unpress", 0.1f).Scale("", (0f, 1.08f), (0.1f, 1f));

    /// <summary>On a tap board, the badge in the chip's corner that shows what its group would turn into.</summary>
    private static void Helper(Node chip)
    {
        var badge = new Node("Helper") { LocalPosition = new Vector3(0.19f, -0.19f, 0f) };
        var sprite = badge.Add(new SpriteRenderer { Size = new Vector2(0.4f, 0.4f), SortingOrder = 2 });
        badge.Add(new SpriteHelper { sprite = sprite });
        badge.Add(new ClipPlayer { DefaultClip = SpecialChipClips.Idle, PlayOnEnable = true });
        badge.SetActive(false);
        badge.SetParent(chip);
    }

    public static Template SimpleChip => new("SimpleChip", static () =>
    {
        var chip = new Node();
        var picture = new Node("Picture");
        picture.Add(new SpriteRenderer { Picture = Pictures[0].sprite, Size = new Vector2(ChipSize, ChipSize) });
        picture.Add(new SetSpriteColor { target = SetSpriteColor.Target.Sprite, action = SetSpriteColor.Action.ChangeSprite, sprites = [.. Pictures] });
        picture.SetParent(chip);
        Helper(chip);
        chip.Add(new ContentAnimator
        {
            clips =
            [
                new("Awake", awake), new("Destroying", ChipClips.Destroying), new("Landing", ChipClips.Landing),
                new("Flashing", ChipClips.Flashing), new("Press", press), new("Unpress", unpress),
            ],
        });
        chip.Add(new SimpleChip { destroyingEffect = EffectScene.ChipBurst });
        return chip;
    });
}
