using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>Keeps the nodes of a view on its layer: a model's copy comes with its parts on none, and a new node on the default one.</summary>
public static class Layers
{
    public static void SetDeep(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            SetDeep(child, layer);
    }

    /// <summary>A new empty node under a parent, on the parent's layer, at a place in the parent's axes.</summary>
    public static Node Child(Node parent, string name, Vector3 at = default)
    {
        var node = new Node(name) { Layer = parent.Layer, LocalPosition = at };
        node.SetParent(parent);
        return node;
    }

    /// <summary>Stands a model's copy under a parent, on its layer, named, at a place, turned about the upright and scaled, in the parent's axes.</summary>
    public static Node Place(Node parent, Node model, string name, Vector3 at, float turn, float scale)
    {
        model.Name = name;
        SetDeep(model, parent.Layer);
        model.SetParent(parent);
        model.LocalPosition = at;
        model.LocalEulerAngles = new Vector3(0f, turn, 0f);
        model.LocalScale = new Vector3(scale);
        return model;
    }
}
