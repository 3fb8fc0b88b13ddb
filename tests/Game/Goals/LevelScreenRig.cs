using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Scenes.Screens;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Shell;

namespace Wendelmoor.Tests.Game.Goals;

/// <summary>The real game booted with a level of the given file being played and its level screen shown.</summary>
internal sealed class LevelScreenRig : IDisposable
{
    public const string Targets = "Interface/Canvas/Pages/Field/TopRow/Goals/Parts/Targets";
    public const string Ring = "Interface/Canvas/Pages/Field/TopRow/ScoreRing";

    public readonly Driver game = Driver.Boot(StandInPictures.Options);
    public readonly SessionInfo session;

    /// <summary>Starts a session of the level as the session manager does, with play begun, and shows the level screen.</summary>
    public LevelScreenRig(string level)
    {
        session = new SessionInfo(LevelDesign.Read(level, "test.xml")) { isPlaying = true };
        SessionInfo.current = session;
        ShowLevelScreen();
    }

    public PlayingMode mode
    {
        get => session.rule!.mode;
        set => session.rule!.mode = value;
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

    /// <summary>A level file with the given goal entries, its colours as designed, star scores of 100, 200 and 300, and 20 moves.</summary>
    public static string Level(string goals) => $"""
        <level type="Swap" bonus="" number="3" deep="0" deepHeight="12" color="4" r_colors="0" size="(5, 5)" star1="100" star2="200" star3="300" moves="20" path="">
          <parameters />
          <goals>{goals}</goals>
          <extensions />
          <slots />
        </level>
        """;
}
