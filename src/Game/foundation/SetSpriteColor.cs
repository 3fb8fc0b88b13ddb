using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>Shows a chip colour on the drawing of its object, by tinting it or by swapping in the picture set up for the colour.</summary>
public sealed class SetSpriteColor : Component
{
    /// <summary>What on the object shows the colour.</summary>
    public enum Target
    {
        Sprite = 0,
        Image = 1,
        Text = 2,
        ParticleSystem = 3,
        TrailRenderer = 4,
    }

    /// <summary>How the colour is shown.</summary>
    public enum Action
    {
        ChangeColor = 0,
        ChangeSprite = 1,
    }

    /// <summary>The picture shown for one colour.</summary>
    public sealed record SpriteInfo(ItemColor color, string? sprite);

    public Target target;
    public Action action;
    public List<SpriteInfo> sprites = [];

    private Component? _component;

    /// <summary>The target's drawing on this object, looked up on first use and kept.</summary>
    private Component? Drawing => _component ??= target switch
    {
        Target.Sprite => GetComponent<SpriteRenderer>(),
        Target.Image => GetComponent<Image>(),
        Target.Text => GetComponent<Label>(),
        Target.ParticleSystem => GetComponent<ParticleSystem>(),
        Target.TrailRenderer => GetComponent<TrailRenderer>(),
        _ => null,
    };

    /// <summary>
    /// The drawing's present colour: a particle effect's or a trail's start colour, and writing a trail colours its
    /// whole length. A missing drawing reads as white and ignores writes.
    /// </summary>
    public Color color
    {
        get => Drawing switch
        {
            ParticleSystem particles => particles.StartColor,
            TrailRenderer trail => trail.StartColor,
            { } drawing => Tint.Of(drawing) ?? Color.White,
            null => Color.White,
        };
        set
        {
            switch (Drawing)
            {
                case ParticleSystem particles:
                    particles.StartColor = value;
                    break;
                case TrailRenderer trail:
                    trail.StartColor = trail.EndColor = value;
                    break;
                case { } drawing:
                    Tint.Paint(drawing, value);
                    break;
            }
        }
    }

    /// <summary>The picture of a sprite or image target; none for a text.</summary>
    public string? sprite
    {
        get => Drawing switch
        {
            SpriteRenderer renderer => renderer.Picture,
            Image image => image.Picture,
            _ => null,
        };
        set
        {
            if (Drawing is SpriteRenderer renderer)
                renderer.Picture = value;
            else if (Drawing is Image image)
                image.Picture = value;
        }
    }

    /// <summary>Tints with the colour's display colour, keeping the present alpha unless told to make it opaque, or swaps the picture.</summary>
    public void SetColor(ItemColor itemColor, bool changeAlpha)
    {
        if (action == Action.ChangeColor)
        {
            var shown = RealColors.Get(itemColor);
            color = changeAlpha ? shown.WithAlpha(1f) : shown.WithAlpha(color.A);
        }
        else if (GetSprite(itemColor) is { } picture && target is Target.Sprite or Target.Image)
            sprite = picture;
    }

    public string? GetSprite(ItemColor color) => sprites.Find(info => info.color == color)?.sprite;
}
