using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Lets a chip's sprite show a hint picture over itself: the picture and the sprite's size go into its material.</summary>
public sealed class SpriteHelper : Component
{
    /// <summary>Shows the picture over the sprite, or takes the hint away when it is null.</summary>
    public void SetTeture(string? texture)
    {
        if (GetComponent<SpriteRenderer>() is not { } sprite)
            return;
        var size = sprite.DrawnSize * new Vector2(Node.LossyScale.X, Node.LossyScale.Y);
        sprite.MaterialValues.SetTexture(MaterialValues.Texture, texture);
        sprite.MaterialValues.SetVector(MaterialValues.Size, new Vector4(size, 0f, 0f));
    }
}
