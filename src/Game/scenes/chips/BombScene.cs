using System.Globalization;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Chips;

/// <summary>The bomb templates: a picture per colour that shows what the bomb does, an idle glint, and the blast each sets off.</summary>
public static class BombScene
{
    private const float ChipSize = 0.66f;

    /// <summary>How a special chip looks: a picture per colour, one picture for all, or a turning colour bomb, maybe with the chip of its colour at its heart.</summary>
    private sealed record Look(string? coloured = null, string? single = null, bool heart = false, Clip? idle = null);

    /// <summary>The colour bomb picture, without and with a colour of its own; the tap rule's kinds are silver.</summary>
    private static readonly Look ColorBomb = new(single: "Art/chips/special/colour_bomb.svg");
    private static readonly Look ColoredColorBomb = ColorBomb with { heart = true };
    private static readonly Look GrayColorBomb = new(single: "Art/chips/special/gray_colour_bomb.svg", heart: true);

    /// <summary>The picture of each chip colour's shape, by which the special pictures are named.</summary>
    private static readonly (ItemColor color, string shape)[] Shapes =
    [
        (ItemColor.Red, "heart"), (ItemColor.Green, "leaf"), (ItemColor.Blue, "fish"),
        (ItemColor.Yellow, "bell"), (ItemColor.Purple, "bow"), (ItemColor.Orange, "biscuit"),
    ];

    /// <summary>The pictures the tap rule shows on a group that would leave each of its special chips.</summary>
    public const string GrayBombPicture = "Art/chips/special/gray_bomb.svg", GrayRowPicture = "Art/chips/special/gray_row.svg",
        GrayColumnPicture = "Art/chips/special/gray_column.svg", GrayColorBombPicture = "Art/chips/special/gray_colour_bomb.svg",
        RocketPicture = "Art/chips/special/heart_rocket.svg";

    public static IEnumerable<Content.Item> Templates =>
    [
        Chip("SimpleBomb", new(coloured: "bomb"), "BombBlast", () => new SimpleBomb { blastEffect = BombEffectScene.SquareBlast }),
        Chip("RowBomb", new(coloured: "row"), "LineBlast", () => Line(new CrossBomb(), right: true, left: true)),
        Chip("ColumnBomb", new(coloured: "column"), "LineBlast", () => Line(new CrossBomb(), top: true, bottom: true)),
        Chip("CrossBomb", new(coloured: "cross"), "LineBlast", () => Line(new CrossBomb(), top: true, right: true, bottom: true, left: true)),
        Chip("NodeBomb", ColorBomb, "ColorBlast", () => Colour(new NodeBomb())),
        Chip("ColoredNodeBomb", ColoredColorBomb, "ColorBlast", () => Colour(new ColoredNodeBomb())),
        Chip("Rocket", new(coloured: "rocket", idle: SpecialChipClips.Hover), "RocketFlight", () => new RocketChip
        {
            mixingPriority = 3, reachedTheTargetEffect = BombEffectScene.RocketLanding, mixingNodeEffect = BombEffectScene.RocketRay,
        }),
        Chip("GrayBomb", new(single: GrayBombPicture), "BombBlast", () => new GrayBomb { blastEffect = BombEffectScene.SquareBlast }),
        Chip("GrayRowBomb", new(single: GrayRowPicture), "LineBlast", () => Line(new CrossGrayBomb(), right: true, left: true)),
        Chip("GrayColumnBomb", new(single: GrayColumnPicture), "LineBlast", () => Line(new CrossGrayBomb(), top: true, bottom: true)),
        Chip("NodeGrayBomb", GrayColorBomb, "ColorBlast", () => Colour(new NodeGrayBomb())),
        .. BombEffectScene.Templates,
        .. MixScene.Templates,
        .. BonusScene.Templates,
        SlotHighlightScene.Template,
    ];

    private static LineBomb Line(LineBomb bomb, bool top = false, bool right = false, bool bottom = false, bool left = false)
    {
        (bomb.top, bomb.right, bomb.bottom, bomb.left) = (top, right, bottom, left);
        bomb.blastEffect = BombEffectScene.LineBlast;
        return bomb;
    }

    private static NodeBomb Colour(NodeBomb bomb)
    {
        bomb.mixingPriority = 5;
        bomb.rocketEffect = BombEffectScene.ColorRay;
        bomb.blastEffect = BombEffectScene.ColorBlast;
        return bomb;
    }

    /// <summary>The picture of each colour, its shape's name put into the path.</summary>
    private static IEnumerable<SetSpriteColor.SpriteInfo> Pictures(string path) =>
        Shapes.Select(shape => new SetSpriteColor.SpriteInfo(shape.color, string.Format(CultureInfo.InvariantCulture, path, shape.shape)));

    /// <summary>The plain chip of the bomb's colour, small at the colour bomb's centre, breathing while the bomb turns.</summary>
    private static void Heart(Node root)
    {
        var heart = new Node("Heart");
        SetSpriteColor.SpriteInfo[] chips = [.. Pictures("Art/chips/{0}.svg")];
        heart.Add(new SpriteRenderer { Picture = chips[0].sprite, Size = new Vector2(ChipSize, ChipSize) * 0.48f, SortingOrder = 1 });
        heart.Add(new SetSpriteColor { target = SetSpriteColor.Target.Sprite, action = SetSpriteColor.Action.ChangeSprite, sprites = [.. chips] });
        heart.Add(new ClipPlayer { DefaultClip = SpecialChipClips.Idle, PlayOnEnable = true });
        heart.SetParent(root);
    }

    /// <summary>A special chip: its picture in every colour (or its one picture), an idle motion, its clips and its blast sound.</summary>
    private static Content.Item Chip(string name, Look look, string blastSound, Func<BombChip> bomb) => new(new Template(name, () =>
    {
        var root = new Node(name);
        var picture = new Node("Picture");
        var sprite = picture.Add(new SpriteRenderer { Size = new Vector2(ChipSize, ChipSize) });
        if (look.coloured is { } kind)
        {
            SetSpriteColor.SpriteInfo[] pictures = [.. Pictures($"Art/chips/special/{{0}}_{kind}.svg")];
            sprite.Picture = pictures[0].sprite;
            picture.Add(new SetSpriteColor { target = SetSpriteColor.Target.Sprite, action = SetSpriteColor.Action.ChangeSprite, sprites = [.. pictures] });
        }
        else
        {
            sprite.Picture = look.single;
        }
        var spins = look.single is { } single && single.Contains("colour_bomb", StringComparison.Ordinal);
        picture.Add(new ClipPlayer { DefaultClip = look.idle ?? (spins ? SpecialChipClips.Spin : SpecialChipClips.Idle), PlayOnEnable = true });
        if (look.heart)
            Heart(root);
        picture.SetParent(root);

        var glint = new Node("Glint") { LocalPosition = new Vector3(-0.12f, 0.14f, 0f) };
        glint.Add(new SpriteRenderer { Picture = "Art/effects/spark.svg", Size = new Vector2(0.3f, 0.3f), Blend = BlendMode.Additive, SortingOrder = 1 });
        glint.Add(new ClipPlayer { DefaultClip = SpecialChipClips.Glint, PlayOnEnable = true });
        glint.SetParent(root);

        root.Add(new ContentAnimator
        {
            clips =
            [
                new("Awake", SpecialChipClips.Awake), new("Destroying", SpecialChipClips.Destroying), new("Landing", ChipClips.Landing),
                new("Flashing", ChipClips.Flashing), new("Press", SpecialChipClips.Press), new("Unpress", SpecialChipClips.Unpress),
            ],
        });
        root.Add(new ContentSound { clips = [new("Destroying", blastSound)] });
        root.Add(bomb());
        return root;
    }), "Chips");
}
