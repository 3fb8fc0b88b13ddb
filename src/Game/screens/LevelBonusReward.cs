using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>One row of the winning panel's level bonus: a reward's picture with its coins, or with "x" and its amount.</summary>
public sealed class LevelBonusReward : Component
{
    public Image? rewardImage;

    /// <summary>The text of a coin reward: the bare number.</summary>
    public Label? coinAmount;

    /// <summary>The text of any other reward: "x" and the amount.</summary>
    public Label? amount;

    public void SetUp(string? _itemSprite, string _amount, string _coinAmount)
    {
        rewardImage?.Picture = _itemSprite;
        if (string.IsNullOrEmpty(_amount))
        {
            Show(amount, false);
            Show(coinAmount, true);
            coinAmount?.Text = _coinAmount;
        }
        else if (string.IsNullOrEmpty(_coinAmount))
        {
            Show(coinAmount, false);
            Show(amount, true);
            amount?.Text = "x" + _amount;
        }
        Node.SetActive(true);
    }

    /// <summary>A room or cat that the level opens: its picture alone.</summary>
    public void SetUpRoomCat(string _sprite)
    {
        rewardImage?.Picture = _sprite;
        Show(coinAmount, false);
        Show(amount, false);
        Node.SetActive(true);
    }

    public void Refresh() => Node.SetActive(false);

    static void Show(Label? label, bool shown) => label?.Node.SetActive(shown);
}
