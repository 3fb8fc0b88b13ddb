using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Wendelmoor.Store;

namespace Wendelmoor.Scenes.Store;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>
/// The store and its offers in the interface: their managers, their panels over the pages, the buttons that lead to them,
/// the surprise page, and, over everything, what the local stand-ins of the outside services show.
/// </summary>
public static class StoreScene
{
    public const string LayerName = "Store", ManagersName = "StoreManagers";

    /// <summary>The managers that the stand-ins are bound to once they are built.</summary>
    public sealed record Parts(Node Managers, Purchaser Purchaser, Advertising Ads, RewardedVideoService Videos, CPanel Surprise);

    /// <summary>Builds the panels in a layer over the pages, and puts the buttons on the home and level screens.</summary>
    public static Parts BuildPanels(Node canvas, Node pages, CPanel home, CPanel field)
    {
        var layer = Kit.Layer(LayerName);
        var managers = new Node(ManagersName);
        managers.SetParent(layer);
        var menus = IapStoreScene.Menus(layer, home.Node);
        var fieldStore = IapStoreScene.Field(layer);
        var wheel = managers.Add(new SpinWheelAssistant { rewards = SpinWheelScene.Rewards() });
        SpinWheelScene.Build(layer, wheel.rewards);
        BankVaultScene.Build(layer);
        DailyRewardScene.Build(layer);
        KitStoreScene.Build(layer, managers);
        var surprise = SurpriseScene.Build(pages, managers);
        WinVaultStep(pages);
        StoreButtonsScene.Home(home.Node);
        StoreButtonsScene.Field(field.Node);
        var purchaser = managers.Add(new Purchaser { store = menus, fieldStore = fieldStore });
        var ads = managers.Add(new Advertising());
        var videos = managers.Add(new RewardedVideoService());
        layer.SetParent(canvas);
        return new Parts(managers, purchaser, ads, videos, surprise);
    }

    /// <summary>Puts the vault's step on the win page's stage, where the sequence shows one thing at a time, and hands it to the sequence.</summary>
    static void WinVaultStep(Node pages)
    {
        if (pages.FindChild(SessionAssistant.YouWinPage) is not { } page || page.FindChild(Kit.CardName)?.FindChild("Stage") is not { } stage)
            return;
        var step = BankVaultScene.WinStrip();
        Kit.Layer("Vault", Kit.At(new System.Numerics.Vector2(0.5f, 0.5f), step)).SetParent(stage);
        page.GetComponent<WinningPanel>()?.bankVaultStrip = step.GetComponent<BankVaultWinStrip>();
    }

    /// <summary>Builds the stand-ins' sheet, ad card and wait over everything, and binds the managers to them.</summary>
    public static void BuildStandIns(Node canvas, Parts parts)
    {
        var services = StandInScene.Build(canvas, parts.Managers);
        parts.Purchaser.service = services.Purchases;
        parts.Ads.videoAds = services.Ads;
        parts.Videos.service = services.Ads;
        parts.Videos.adLoadingCanvas = services.AdLoading;
    }
}
