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
        Purchaser? purchaser = null;
        var menus = IapStoreScene.Menus(layer, home.Node, () => purchaser, out var restore);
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
        purchaser = managers.Add(new Purchaser { store = menus, fieldStore = fieldStore });
        IapStoreScene.OfferRestore(restore, purchaser);
        var ads = managers.Add(new Advertising());
        var videos = managers.Add(AdIds(new RewardedVideoService(), EngineLoop.Current?.Settings ?? AppSettings.Empty));
        layer.SetParent(canvas);
        return new Parts(managers, purchaser, ads, videos, surprise);
    }

    /// <summary>The settings that hold the second ad service's ids; until "loadTestAd" is "false" the service's test ids are used.</summary>
    public const string LoadTestAdKey = "loadTestAd";

    static RewardedVideoService AdIds(RewardedVideoService videos, AppSettings settings)
    {
        videos.loadTestAd = settings.GetText(LoadTestAdKey, "true") != "false";
        videos.and_appId = settings.GetText(nameof(videos.and_appId));
        videos.and_interstitialAdId = settings.GetText(nameof(videos.and_interstitialAdId));
        videos.and_menuInterstitialAdId = settings.GetText(nameof(videos.and_menuInterstitialAdId));
        videos.and_rewardedAdId = settings.GetText(nameof(videos.and_rewardedAdId));
        videos.ios_appId = settings.GetText(nameof(videos.ios_appId));
        videos.ios_interstitialAdId = settings.GetText(nameof(videos.ios_interstitialAdId));
        videos.ios_menuInterstitialAdId = settings.GetText(nameof(videos.ios_menuInterstitialAdId));
        videos.ios_rewardedAdId = settings.GetText(nameof(videos.ios_rewardedAdId));
        return videos;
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
        parts.Videos.createInterstitial = services.Ads.CreateInterstitial;
        parts.Videos.adLoadingCanvas = services.AdLoading;
    }
}
