using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Store;

namespace Wendelmoor.Scenes.Store;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The buttons that lead to the store and its offers: a column at the home screen's side, and a row at the level screen's foot.</summary>
/// <remarks>Each screen's buttons are one node, so the whole set moves with one anchor.</remarks>
public static class StoreButtonsScene
{
    public const string HomeName = "StoreButtons", FieldName = "FieldStoreButtons";

    /// <summary>The home screen's buttons stand on both sides of the emblem, clear of the logo below it; the level screen's at its foot.</summary>
    public const float HomeHeight = 0.76f, ButtonSpacing = 20f;

    public static readonly Vector2 FieldAnchor = new(0.76f, 0.06f);

    /// <summary>Store and vault on the home screen's left, spin wheel and the city's free coins on its right; the vault shows only while it is offered.</summary>
    public static void Home(Node homePanel)
    {
        var coins = new CityGoldRewardAds { coinSprite = KitPictures.Coin };
        var vault = new BankVault();
        var vaultButton = Tool("Vault", "Art/store/vault.svg", static () => BankVaultInfo.Instance?.Show(), out var full);
        full.Text = "!";
        var timer = Kit.Text("Deal", TextKind.Caption, "--:--", out var dealTime, new Vector2(200f, 52f));
        dealTime.Style = Theme.OnColour(Theme.CaptionSize, Theme.RoseDark) with { Wrap = false };
        Kit.At(new Vector2(0.5f, -0.05f), timer).SetParent(vaultButton.Find("Face/Body")!);
        vault.bankVaultButtonObj = vaultButton;
        vault.fullHolder = vaultButton.Find("Face/Body/Badge");
        vault.dealHolder = timer;
        vault.timerText = dealTime;
        var spin = Tool("Spin", "Art/icons/spin.svg", static () => SpinWheel.Instance?.Open(), out var spins);
        spins.Node.Add(new ItemCounter { itemID = ItemID.spin });
        var coinButton = Tool("FreeCoins", KitPictures.Coin, coins.ShowRewardedAds, out var amount);
        amount.Text = "+" + coins.rewardAmount;
        coinButton.Add(coins);
        coins.buttonRect = coinButton;
        var left = Kit.Column("Left", Hidden(Tool("Store", "Art/icons/shop.svg", static () => IapStore.Instance?.OpenStore(), out _)), vaultButton).WithSpacing(ButtonSpacing);
        var right = Kit.Column("Right", spin, coinButton).WithSpacing(ButtonSpacing);
        var sides = Kit.Layer(HomeName, Kit.At(new Vector2(0.125f, HomeHeight), left), Kit.At(new Vector2(0.875f, HomeHeight), right));
        sides.Add(vault);
        sides.SetParent(homePanel);
    }

    /// <summary>The level screen's store and free coins, side by side at its foot.</summary>
    public static void Field(Node fieldPanel)
    {
        var coins = new FieldGoldRewardAds { coinSprite = KitPictures.Coin };
        var coinButton = Tool("FreeCoins", KitPictures.Coin, coins.ShowRewardedAds, out var amount);
        amount.Text = "+" + coins.rewardAmount;
        coinButton.Add(coins);
        coins.buttonRect = coinButton;
        var row = Kit.Row(FieldName, Hidden(Tool("Store", "Art/icons/shop.svg", static () => FieldIapStore.Instance?.OpenFieldStore(), out _)), coinButton).WithSpacing(24f);
        Kit.At(FieldAnchor, row).SetParent(fieldPanel);
    }

    /// <summary>The menus' free coins, a button under the store's products: a video for coins that fly to the menus' coin bar.</summary>
    public static Node MenuCoins()
    {
        var coins = new GoldRewardAds { coinSprite = KitPictures.Coin };
        var button = Kit.Button("FreeCoins", Hue.Tool, "Watch a video: +" + coins.rewardAmount, coins.ShowRewardedAds, 640f);
        button.Add(coins);
        coins.buttonRect = button;
        return button;
    }

    static Node Tool(string name, string icon, Action onClick, out Label badge) => Kit.ToolButton(name, icon, onClick, out badge);

    /// <summary>A tool button whose count badge says nothing.</summary>
    static Node Hidden(Node button)
    {
        button.Find("Face/Body/Badge")?.SetActive(false);
        return button;
    }
}
