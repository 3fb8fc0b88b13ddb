using Wendelmoor.Engine;

namespace Wendelmoor.Home;

/// <summary>Whatever sticks out of the town's rubbish bin, drawn afresh each time the bin comes into view.</summary>
public sealed class RandomRubbishBinSprite : Component
{
    public SpriteRenderer? rubbishBinImage { get; init; }
    public string[] rubbishBinSprite { get; init; } = [];

    protected override void OnEnabled()
    {
        if (rubbishBinImage is not null && rubbishBinSprite.Length > 0)
            rubbishBinImage.Picture = rubbishBinSprite[Chance.Range(0, rubbishBinSprite.Length)];
    }
}
