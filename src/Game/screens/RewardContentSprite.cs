namespace Wendelmoor.Screens;

/// <summary>The pictures that fly from one present when it is opened, taken in turn.</summary>
public sealed class RewardContentSprite
{
    public string[] sprites = [];
}
