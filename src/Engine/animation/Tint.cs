namespace Wendelmoor.Engine;

/// <summary>Reads and writes the colour, fill and picture of whatever draws a node, so clips and colour effects need not know which kind it is.</summary>
public static class Tint
{
    /// <summary>The colour of the first sprite or interface graphic on a node; white when it has none.</summary>
    public static Color Get(Node node)
    {
        foreach (var component in node.Components)
        {
            if (Of(component) is { } color)
                return color;
        }
        return Color.White;
    }

    public static void Set(Node node, Color color)
    {
        foreach (var component in node.Components)
            Paint(component, color);
    }

    /// <summary>The colour of a sprite or an interface graphic; null for a component that is neither.</summary>
    public static Color? Of(Component drawing) => drawing switch
    {
        SpriteRenderer sprite => sprite.Color,
        Graphic graphic => graphic.Color,
        _ => null,
    };

    /// <summary>Colours a sprite, an interface graphic or a mesh; other components are left as they are.</summary>
    public static void Paint(Component drawing, Color color)
    {
        switch (drawing)
        {
            case SpriteRenderer sprite:
                sprite.Color = color;
                break;
            case Graphic graphic:
                graphic.Color = color;
                break;
            case MeshRenderer mesh:
                mesh.Color = color;
                break;
        }
    }

    /// <summary>The alpha of the node's canvas group, or else of its colour.</summary>
    public static float GetAlpha(Node node) => node.GetComponent<CanvasGroup>() is { } group ? group.Alpha : Get(node).A;

    public static void SetAlpha(Node node, float alpha)
    {
        if (node.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
            return;
        }
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case SpriteRenderer sprite:
                    sprite.Color = sprite.Color with { A = alpha };
                    break;
                case Graphic graphic:
                    graphic.Color = graphic.Color with { A = alpha };
                    break;
                case TextRenderer text:
                    text.Alpha = alpha;
                    break;
            }
        }
    }

    public static void SetFill(Node node, float fill, float weight)
    {
        if (node.GetComponent<Image>() is { } image)
            image.FillAmount += (fill - image.FillAmount) * weight;
        else if (node.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Style = sprite.Style with { Fill = (sprite.Style.Fill ?? 1f) + (fill - (sprite.Style.Fill ?? 1f)) * weight };
    }

    public static void SetPicture(Node node, string picture)
    {
        if (node.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Picture = picture;
        if (node.GetComponent<Image>() is { } image)
            image.Picture = picture;
    }

    /// <summary>Sets the colour of every sprite and image below a node, inactive ones too, as repainting a chip does.</summary>
    public static void SetAll(Node root, Color color)
    {
        Set(root, color);
        foreach (var child in root.Children)
            SetAll(child, color);
    }
}
