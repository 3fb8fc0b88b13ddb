using Wendelmoor.Engine;
using Wendelmoor.Services;
using Wendelmoor.Store;

namespace Wendelmoor.Scenes.Services;

/// <summary>The outside services as the game ships them: each one's local stand-in, and the game's own wrapper over it.</summary>
public static class ServicesScene
{
    /// <summary>The settings that make a stand-in answer "late", be "failing" or stay "silent", to try the game against each.</summary>
    public const string AnalyticsAnswerKey = "analyticsService";

    /// <summary>The setting that holds the attribution service's developer key.</summary>
    public const string AttributionKeyKey = "attributionKey";

    /// <summary>The push topics the game knows, in order.</summary>
    static readonly string[] Topics = ["daily_reward", "cat_pawtrait", "tindral", "bank_vault", "news"];

    /// <summary>The cast of generated players of the leaderboard: their names and drawn avatars.</summary>
    static readonly FakeUser[] Cast =
    [
        new("Marzipan", "Art/avatars/cat_0.svg"), new("Biscotti", "Art/avatars/cat_1.svg"), new("Juniper", "Art/avatars/cat_2.svg"),
        new("Pudding", "Art/avatars/cat_3.svg"), new("Clementine", "Art/avatars/cat_4.svg"), new("Sprocket", "Art/avatars/cat_5.svg"),
        new("Tofu", "Art/avatars/cat_6.svg"), new("Waffles", "Art/avatars/cat_7.svg"), new("Pepper", "Art/avatars/cat_8.svg"),
        new("Noodle", "Art/avatars/cat_9.svg"), new("Hazel", "Art/avatars/cat_10.svg"), new("Mochi", "Art/avatars/cat_11.svg"),
    ];

    /// <summary>The online layer with its players, among the managers after the level list it waits for.</summary>
    public static Online BuildOnline(Node managers, IProfilePictures pictures) =>
        managers.Add(new Online(pictures) { me = new FakeUser("You", "Art/avatars/me.svg"), fakeUsers = Cast });

    public static void Build(EngineLoop loop, StoredSettings store)
    {
        var node = loop.Scene.Add("Analytics");
        var service = node.Add(new LocalAnalyticsService(loop.Journal(LocalAnalyticsService.JournalName))
        {
            answer = StandInService.Parse(loop.Settings.GetText(AnalyticsAnswerKey)),
        });
        node.Add(new AttributionService(new LocalAttribution(), loop.Settings.GetText(AttributionKeyKey)));
        node.Add(new S_Firebase(store, service)
        {
            topics = [.. Topics],
            topicConditions =
            {
                ["daily_reward"] = static () => DailyRewardPanel.Instance?.IsEligible() ?? false,
                ["cat_pawtrait"] = static () => Wendelmoor.Events.CatPainting.Instance?.IsEligible() ?? false,
                ["tindral"] = static () => Wendelmoor.Events.Tindral.Instance?.IsEligible() ?? false,
                ["bank_vault"] = static () => BankVault.Instance?.IsEligible() ?? false,
                ["news"] = static () => true,
            },
        });
    }
}
