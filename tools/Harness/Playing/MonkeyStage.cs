using Wendelmoor.AppShell;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Services;
using Wendelmoor.Session;
using Wendelmoor.Store;

namespace Wendelmoor.Harness;

/// <summary>The saves a monkey starts from: a new player through the splash and title, and players at later stages of the game, with the outside services answering well or badly.</summary>
public static class MonkeyStage
{
    /// <summary>A stage's level and stars; a stage past the last level has won them all.</summary>
    sealed record Stage(string Name, int Level, int Stars, int VaultCoins = 0);

    static readonly Stage[] Stages =
    [
        new("a new player", 1, 0),
        new("the first cat", 5, 4),
        new("the vault and the daily reward", 12, 8, VaultCoins: 3000),
        new("the weekend ladder", 24, 20),
        new("deep in the game", 63, 45),
        new("every level won", 101, 90),
    ];

    static readonly string[] Answers = ["prompt", "prompt", "late", "failing", "silent"];

    /// <summary>The options of the seed's stage; seeds take the stages in turn, and a new player sees the start.</summary>
    public static HostOptions Options(int seed, Random random)
    {
        var stage = StageOf(seed);
        var options = new HostOptions
        {
            Seed = seed,
            Draws = false,
            Offline = random.NextDouble() < 0.15,
            Start = new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero).AddHours(random.Next(0, 24 * 7)),
            Settings = new Dictionary<string, string>
            {
                [ServicesScene.AnalyticsAnswerKey] = Answers[random.Next(Answers.Length)],
                [SocialScene.AnswerKey] = Answers[random.Next(Answers.Length)],
            },
        }.WithLevels(100);
        if (stage.Level == 1)
            return options with { Boot = GameBoot.Start };
        return options.WithSave(store =>
        {
            store.SetInt(LevelProgress.CurrentLevelKey, stage.Level);
            store.SetInt(C_Currency.StarsKey, stage.Stars);
            store.SetInt(BankVault.AmountKey, stage.VaultCoins);
        });
    }

    static Stage StageOf(int seed) => Stages[((seed - 1) % Stages.Length + Stages.Length) % Stages.Length];

    public static string Describe(int seed, HostOptions options) =>
        $"{StageOf(seed).Name}, from {options.Start:ddd HH:mm}{(options.Offline ? ", offline" : "")}, "
        + string.Join(", ", options.Settings.Select(static s => $"{s.Key} {s.Value}"));
}
