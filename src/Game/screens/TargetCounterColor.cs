using Vantrel.GameCore;

namespace Wendelmoor.Screens;

/// <summary>A goal counter whose icon is a chip of one colour.</summary>
public sealed class TargetCounterColor : TargetCounter
{
    public string? redChipSprite, greenChipSprite, blueChipSprite, yellowChipSprite, purpleChipSprite, orangeChipSprite;

    /// <summary>The picture that shows the chip; set in the template.</summary>
    public string? icon;

    private ItemColor _color = ItemColor.Unknown;

    /// <summary>The colour counted; setting a chip colour shows its picture on every colour tint of the counter, and any other keeps the icon.</summary>
    public ItemColor color
    {
        get => _color;
        set
        {
            _color = value;
            if (Picture(value) is not { } picture)
                return;
            icon = picture;
            foreach (var tint in Node.GetComponentsInChildren<SetSpriteColor>(includeInactive: true))
                tint.sprite = picture;
        }
    }

    private string? Picture(ItemColor shown) => shown switch
    {
        ItemColor.Red => redChipSprite,
        ItemColor.Green => greenChipSprite,
        ItemColor.Blue => blueChipSprite,
        ItemColor.Yellow => yellowChipSprite,
        ItemColor.Purple => purpleChipSprite,
        ItemColor.Orange => orangeChipSprite,
        _ => null,
    };
}
