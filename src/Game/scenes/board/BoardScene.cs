using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Board;

/// <summary>The board's own templates that level files and the board builder name: the slot and the chip generator.</summary>
public static class BoardScene
{
    public static IEnumerable<Content.Item> Templates =>
    [
        Item("Slot", static node => node.Add(new Slot())),
        Item("Generator", static node => node.Add(new SlotGenerator())),
    ];

    static Content.Item Item(string name, Action<Node> build) =>
        new(new Template(name, () =>
        {
            var node = new Node(name);
            build(node);
            return node;
        }), "Board");
}
