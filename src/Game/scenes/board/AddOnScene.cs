/*
 * Supplies the board's add-on templates, each pairing a name with a function that builds a new
 * node tree when it is run. Walls and level edges get their drawing components here, while the
 * falling-direction add-on is a bare node with its component. The second argument of each item,
 * "AddOns" or "Board", files it under a group.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Board;

/// <summary>The level add-ons of the board: walls drawn as wooden rails along cell edges, and the designer's falling directions.</summary>
public static class AddOnScene
{
    /// <summary>The wall sheet holds a vertical rail, a horizontal rail and a stud, side by side.</summary>
    private static readonly SheetRect Vertical = new(0f, 0f, 1f / 3f, 1f), Horizontal = new(1f / 3f, 0f, 1f / 3f, 1f), Stud = new(2f / 3f, 0f, 1f / 3f, 1f);

    /// <summary>
    /// Each read builds a new list, but no node exists until a template's function runs.
    /// </summary>
    public static IEnumerable<Content.Item> Templates =>
    [
        new(new Template("Wall", () =>
        {
            var node = new Node("Wall");
            node.Add(new MeshRenderer());
            // The rails are 0.16 thick and one unit long, and the 0.24 stud is wider than they
            // are, so it covers the joint where they meet.
            node.Add(new BorderRenderer
            {
                material = "Art/obstacles/wall.svg",
                sorting = new SortingLayerAndOrder(0, 8),
                vBorderScale = new(0.16f, 1f),
                hBorderScale = new(1f, 0.16f),
                cornerScale = new(0.24f, 0.24f),
                vB = Vertical,
                hB = Horizontal,
                cR = Stud,
            });
            node.Add(new Wall());
            return node;
        }), "AddOns"),
        new(new Template("DeepLevelEdges", () =>
        {
            var node = new Node("DeepLevelEdges");
            // Builds one edge under the node above, so that node must exist first. The edge is
            // switched off as a whole, which keeps its bar hidden until the edge is activated.
            Node Edge(string name)
            {
                var edge = new Node(name);
                var bar = new Node("Bar");
                bar.Add(new SpriteRenderer { Picture = "Art/obstacles/deep_edge.svg", Size = new System.Numerics.Vector2(5f, 0.32f), SortingOrder = 9 });
                bar.SetParent(edge);
                edge.Add(new WorldClip { Window = null });
                edge.SetParent(node);
                edge.SetActive(false);
                return edge;
            }
            node.Add(new DeepLevelEdges { top = Edge("Top"), bottom = Edge("Bottom") });
            return node;
        }), "Board"),
        new(new Template("AntiGravitation", () =>
        {
            var node = new Node("AntiGravitation");
            node.Add(new AntiGravitation());
            return node;
        }), "AddOns"),
    ];
}
