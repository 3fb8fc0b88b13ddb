using Wendelmoor.Engine;
using Wendelmoor.Services;

namespace Wendelmoor.Scenes.Services;

/// <summary>The outside services as the game ships them: each one's local stand-in, and the game's own wrapper over it.</summary>
public static class ServicesScene
{
    /// <summary>The settings that make a stand-in answer "late", be "failing" or stay "silent", to try the game against each.</summary>
    public const string AnalyticsAnswerKey = "analyticsService";

    /// <summary>The push topics the game knows, in order.</summary>
    static readonly string[] Topics = ["daily_reward", "cat_pawtrait", "tindral", "bank_vault", "news"];

    public static void Build(EngineLoop loop, StoredSettings store)
    {
        var node = loop.Scene.Add("Analytics");
        var service = node.Add(new LocalAnalyticsService(loop.Journal(LocalAnalyticsService.JournalName))
        {
            answer = StandInService.Parse(loop.Settings.GetText(AnalyticsAnswerKey)),
        });
        node.Add(new S_Firebase(store, service)
        {
            topics = [.. Topics],
            topicConditions = { ["news"] = static () => true },
        });
    }
}
