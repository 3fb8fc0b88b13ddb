using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Scenes.Screens;
using Wendelmoor.Screens;
using Wendelmoor.Tests.Game.Shell;

namespace Wendelmoor.Tests.Game.Goals;

/// <summary>The real game booted with a level of the given file being played and its level screen shown.</summary>
internal sealed class LevelScreenRig : IDisposable
{
    public const string Targets = "Interface/Canvas/Pages/Field/TopRow/Goals/Parts/Targets";
    public const string Ring = "Interface/Canvas/Pages/Field/TopRow/ScoreRing";

    public readonly Driver game = Driver.Boot(StandInPictures.Options);
    public readonly GoalSession session;

    public LevelScreenRig(string level)
    {
        session = GoalSession.Of(level).Bake();
        ShowLevelScreen();
    }

    public void ShowLevelScreen()
    {
        UIAssistant.main!.ShowPage(LevelScreenScene.PanelName, immediate: true);
        game.Frames(2);
    }

    /// <summary>The goal counters on the level screen, in the order shown.</summary>
    public List<TargetCounter> Counters() =>
        [.. game.Scene.Find(Targets)!.Children.Where(child => !child.IsDestroying).Select(child => child.GetComponent<TargetCounter>()!)];

    /// <summary>What each counter shows: its amount, or "done" once it is complete.</summary>
    public string[] Shown() => [.. Counters().Select(counter => counter.complete ? "done" : counter.counter!.Text)];

    public Node Find(string path) => game.Scene.Find(path) ?? throw new ArgumentException($"nothing at {path}");

    public void Dispose() => game.Dispose();

    /// <summary>A level file with the given goal entries, star scores of 100, 200 and 300, and 20 moves.</summary>
    public static string Level(string goals) => $"""
        <level type="Swap" bonus="" number="3" deep="0" deepHeight="12" color="4" size="(5, 5)" star1="100" star2="200" star3="300" moves="20" path="">
          <parameters />
          <goals>{goals}</goals>
          <extensions />
          <slots />
        </level>
        """;
}
