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

    /// <summary>The coloured colour bomb is the colour bomb with the plain chip of its colour at its heart.</summary>
    private const string ColoredKind = "colour";

    /// <summary>The picture of each chip colour's shape, by which the special pictures are named.</summary>
    private static readonly (ItemColor color, string shape)[] Shapes =
    [
        (ItemColor.Red, "heart"), (ItemColor.Green, "leaf"), (ItemColor.Blue, "fish"),
        (ItemColor.Yellow, "bell"), (ItemColor.Purple, "bow"), (ItemColor.Orange, "biscuit"),
    ];

    public static IEnumerable<Content.Item> Templates =>
    [
        Chip("SimpleBomb", "bomb", "BombBlast", () => new SimpleBomb { blastEffect = BombEffectScene.SquareBlast }),
        Chip("RowBomb", "row", "LineBlast", () => Line(right: true, left: true)),
        Chip("ColumnBomb", "column", "LineBlast", () => Line(top: true, bottom: true)),
        Chip("CrossBomb", "cross", "LineBlast", () => Line(top: true, right: true, bottom: true, left: true)),
        Chip("NodeBomb", null, "BombBlast", () => new NodeBomb { mixingPriority = 5, rocketEffect = BombEffectScene.ColorRay, blastEffect = BombEffectScene.ColorBlast }),
        Chip("ColoredNodeBomb", ColoredKind, "BombBlast", () => new ColoredNodeBomb { mixingPriority = 5, rocketEffect = BombEffectScene.ColorRay, blastEffect = BombEffectScene.ColorBlast }),
        .. BombEffectScene.Templates,
        .. MixScene.Templates,
        SlotHighlightScene.Template,
    ];

    private static CrossBomb Line(bool top = false, bool right = false, bool bottom = false, bool left = false) =>
        new() { top = top, right = right, bottom = bottom, left = left, blastEffect = BombEffectScene.LineBlast };

    /// <summary>The picture of each colour, its shape's name put into the path.</summary>
    private static IEnumerable<SetSpriteColor.SpriteInfo> Pictures(string path) =>
        Shapes.Select(shape => new SetSpriteColor.SpriteInfo(shape.color, string.Format(CultureInfo.InvariantCulture, path, shape.shape)));

    /// <summary>The colour bomb's one picture, slowly turning.</summary>
    private static void Spinning(Node picture, SpriteRenderer sprite)
    {
        sprite.Picture = "Art/chips/special/colour_bomb.svg";
        picture.Add(new ClipPlayer { DefaultClip = SpecialChipClips.Spin, PlayOnEnable = true });
    }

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

    /// <summary>A special chip: its picture in every colour (or the one colour bomb picture), an idle motion, its clips and its blast sound.</summary>
    private static Content.Item Chip(string name, string? kind, string blastSound, Func<BombChip> bomb) => new(new Template(name, () =>
    {
        var root = new Node(name);
        var picture = new Node("Picture");
        var sprite = picture.Add(new SpriteRenderer { Size = new Vector2(ChipSize, ChipSize) });
        switch (kind)
        {
            case null:
                Spinning(picture, sprite);
                break;
            case ColoredKind:
                Spinning(picture, sprite);
                Heart(root);
                break;
            default:
                SetSpriteColor.SpriteInfo[] pictures = [.. Pictures($"Art/chips/special/{{0}}_{kind}.svg")];
                sprite.Picture = pictures[0].sprite;
                picture.Add(new SetSpriteColor { target = SetSpriteColor.Target.Sprite, action = SetSpriteColor.Action.ChangeSprite, sprites = [.. pictures] });
                picture.Add(new ClipPlayer { DefaultClip = SpecialChipClips.Idle, PlayOnEnable = true });
                break;
        }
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
