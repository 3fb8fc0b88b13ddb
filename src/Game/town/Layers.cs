using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>Puts a whole tree of nodes on one layer, as a model's copy comes with its parts on none.</summary>
public static class Layers
{
    public static void SetDeep(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            SetDeep(child, layer);
    }
}
