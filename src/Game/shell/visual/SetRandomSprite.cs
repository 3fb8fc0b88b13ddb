using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Shows one of several pictures, picked at random when it starts, so a decoration differs from visit to visit.</summary>
public sealed class SetRandomSprite : Component
{
    public required Image target { get; init; }
    public required string[] sprites { get; init; }

    protected override void OnStarted() => Set();

    public void Set()
    {
        if (sprites.Length > 0)
            target.Picture = Utils.GetRandom(sprites);
    }
}
