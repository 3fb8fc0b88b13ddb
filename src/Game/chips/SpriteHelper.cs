using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>A small picture on a chip that tells what its group would turn into when tapped; hidden while it has none.</summary>
public sealed class SpriteHelper : Component
{
    public SpriteRenderer? sprite;

    public string? picture { get; private set; }

    public void Show(string? shown)
    {
        picture = shown;
        if (shown is not null && sprite is not null)
            sprite.Picture = shown;
        Node.SetActive(shown is not null);
    }
}
