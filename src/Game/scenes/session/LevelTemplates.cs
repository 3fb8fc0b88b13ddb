using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Session;

/// <summary>The templates that level files name: the slot, the plain chip, the generator and the swap rule.</summary>
public static class LevelTemplates
{
    /// <summary>The picture of each chip colour: red heart, green leaf, blue fish, yellow bell, purple bow, orange biscuit.</summary>
    static readonly (ItemColor Color, string Picture)[] ChipPictures =
    [
        (ItemColor.Red, "Art/chips/heart.svg"),
        (ItemColor.Green, "Art/chips/leaf.svg"),
        (ItemColor.Blue, "Art/chips/fish.svg"),
        (ItemColor.Yellow, "Art/chips/bell.svg"),
        (ItemColor.Purple, "Art/chips/bow.svg"),
        (ItemColor.Orange, "Art/chips/biscuit.svg"),
    ];

    /// <summary>A chip is drawn a little inside its slot, so the tiles show between the chips.</summary>
    const float ChipFill = 0.9f;

    public static List<Content.Item> All() =>
    [
        Item("Slot", static node => node.Add(new Slot())),
        Item("SimpleChip", SimpleChip),
        Item("Generator", static node => node.Add(new SlotGenerator())),
        Item("Swap", static node => node.Add(new MatchThreeSwapRule())),
    ];

    static void SimpleChip(Node node)
    {
        node.Add(new SimpleChip());
        var picture = new Node("Picture");
        var size = Tuning.slot_offset * ChipFill;
        picture.Add(new SpriteRenderer { Size = new Vector2(size), Picture = ChipPictures[0].Picture });
        picture.Add(new SetSpriteColor
        {
            target = SetSpriteColor.Target.Sprite,
            action = SetSpriteColor.Action.ChangeSprite,
            sprites = [.. ChipPictures.Select(static entry => new SetSpriteColor.SpriteInfo(entry.Color, entry.Picture))],
        });
        picture.SetParent(node);
    }

    static Content.Item Item(string name, Action<Node> build) =>
        new(new Template(name, () =>
        {
            var node = new Node(name);
            build(node);
            return node;
        }));
}
