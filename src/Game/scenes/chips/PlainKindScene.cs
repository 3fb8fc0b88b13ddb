/*
 * Turns each row of a table into a template that builds a chip's node tree on demand. Chip
 * assembles the parts shared by the kinds: a picture child, the animator, the sounds and the chip
 * component itself. Dynamite alone also goes through Fuse, which hangs a counter and a spark on
 * the root and hands both to the component. Life buoy, dynamite and pearl get a colour setter
 * besides.
 */
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Board;

namespace Wendelmoor.Scenes.Chips;

/// <summary>The templates of the chips that are not plain colours: stone, lava, ingredient, life buoy, dynamite and pearl.</summary>
public static class PlainKindScene
{
    private const float ChipSize = 0.62f;
    private const string Art = "Art/obstacles/";

    public static IEnumerable<Content.Item> Templates =>
    [
        Chip("Stone", "stone", static () => new StoneChip(), ("Destroying", "BlockCrack")),
        Chip("Lava", "lava", static () => new LavaChip { rocketEffect = "CollectionEffect" }, ("Destroying", "BlockCrack")),
        Chip("Ingredient", "ingredient", static () => new IngredientChip(), ("Destroying", "Star")),
        Chip("LifeBuoy", "lifebuoy_red", static () => new LifeBuoyChip(), ("Destroying", "ChipPop")),
        Chip("Dynamite", "dynamite_red", static () => new Dynamite(), ("Destroying", "ChipPop"), ("Explosion", "BombBlast")),
        Chip("Pearl", "pearl", static () => new Pearl(), ("Destroying", "Star")),
    ];

    /// <summary>
    /// The factory runs inside the template's builder, so each built node gets its own chip
    /// component. A sound's first name is the state it belongs to, matching the animator's names,
    /// and its second is the sound to play.
    /// </summary>
    private static Content.Item Chip(string name, string picture, Func<IChip> make, params (string name, string sound)[] sounds) => new(new Template(name, () =>
    {
        var root = new Node(name);
        var chip = make();
        // The name matters: the shared destroying clip fades the child called "Picture".
        var node = new Node("Picture");
        node.Add(new SpriteRenderer { Picture = Art + picture + ".svg", Size = new Vector2(ChipSize, ChipSize) });
        // These kinds swap whole pictures by colour. The part before the underscore gives the
        // pattern, so "dynamite_red" becomes "dynamite_{0}.svg"; a picture name without that
        // prefix would look for the wrong set.
        if (chip is LifeBuoyChip or Dynamite)
            node.Add(new SetSpriteColor { target = SetSpriteColor.Target.Sprite, action = SetSpriteColor.Action.ChangeSprite, sprites = [.. ObstacleScene.ColorPictures(picture.Split('_')[0] + "_{0}.svg")] });
        // A pearl keeps its one picture and has it tinted instead.
        if (chip is Pearl)
            node.Add(new SetSpriteColor { target = SetSpriteColor.Target.Sprite, action = SetSpriteColor.Action.ChangeColor });
        node.SetParent(root);
        if (chip is Dynamite dynamite)
            Fuse(root, dynamite);
        // Every kind carries the same clips, "Explosion" included, though only dynamite's row
        // gives that state a sound.
        root.Add(new ContentAnimator
        {
            clips =
            [
                new("Awake", ObstacleClips.Awake), new("Destroying", ChipClips.Destroying), new("Landing", ChipClips.Landing),
                new("Flashing", ChipClips.Flashing), new("Explosion", ObstacleClips.Explosion),
            ],
        });
        root.Add(new ContentSound { clips = [.. sounds.Select(entry => new ContentSound.Sound(entry.name, entry.sound))] });
        // Set on the component before it joins the root, as Fuse's references are, so the chip is
        // complete when added.
        chip.destroyingEffect = EffectScene.ChipBurst;
        root.Add(chip);
        return root;
    }), "Chips");

    /// <summary>The count on the stick, and a spark that pulses at the fuse once few moves are left.</summary>
    private static void Fuse(Node root, Dynamite dynamite)
    {
        var number = new Node("Counter") { LocalPosition = new Vector3(0f, -0.04f, 0f) };
        // Sorting order 2 keeps the count above the stick's picture, and the spark at 3 draws over
        // both.
        dynamite.counter = number.Add(new TextRenderer
        {
            Style = new TextStyle { Font = "Display", Size = 0.2f, Color = Color.FromHex("#5a3a1a") },
            Box = new Vector2(0.3f, 0.24f),
            SortingOrder = 2,
        });
        number.SetParent(root);
        var spark = new Node("Warning") { LocalPosition = new Vector3(0.08f, 0.28f, 0f) };
        spark.Add(new SpriteRenderer { Picture = Art + "spark.svg", Size = new Vector2(0.24f, 0.24f), Blend = BlendMode.Additive, SortingOrder = 3 });
        // The pulse restarts by itself whenever the spark's node is enabled, so showing the
        // warning needs no separate play call.
        spark.Add(new ClipPlayer { DefaultClip = ObstacleClips.Warning, PlayOnEnable = true });
        spark.SetParent(root);
        dynamite.warningObject = spark;
    }
}
