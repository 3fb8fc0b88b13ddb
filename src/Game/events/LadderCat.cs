using Wendelmoor.Engine;

namespace Wendelmoor.Events;

/// <summary>Shows the ladder's present cat up its tree whenever the ladder comes on screen.</summary>
public sealed class LadderCat : Component
{
    public Image image = null!;

    protected override void OnEnabled()
    {
        if (Tindral.Instance is { } ladder && ladder.catIndex < ladder.Cats)
            image.Picture = ladder.tindralButtonSprites[ladder.catIndex];
    }
}
