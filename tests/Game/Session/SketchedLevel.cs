using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Profile;
using Wendelmoor.Services;
using Wendelmoor.Session;
using Wendelmoor.Tests.Engine;

namespace Wendelmoor.Tests.Game.Session;

/// <summary>What every sketched level is played through: the game's services in their order, and a level of fixed colours.</summary>
internal static class SketchedLevel
{
    /// <summary>Settings, the templates, analytics when asked for, the field and the progress, with a player and a fixed level seed; gives the analytics.</summary>
    public static QuillonAnalytics? Boot(TestEngine engine, List<Content.Item> templates, bool analytics = false)
    {
        engine.Scene.Add("Project").Add(new Project());
        engine.Scene.Add("Content").Add(new Content { cItems = templates });
        var hub = analytics ? engine.Scene.Add("Analytics").Add(new QuillonAnalytics()) : null;
        engine.Scene.Add("Field").Add(new FieldAssistant());
        engine.Scene.Add("Progress").Add(new LevelProgress(engine.Loop.Store));
        CurrentUser.main = new CurrentUser();
        Project.randomSeed = 77;
        return hub;
    }

    /// <summary>Level 1 of a rule, as wide and as tall as the sketch, whose colours are the sketch's own.</summary>
    public static LevelDesign Design(string rule, string[] rows, int moves, int colorCount = 6) => new()
    {
        type = Content.GetPrefab(rule),
        fieldSize = new int2(rows[0].Length, rows.Length),
        movesCount = moves,
        randomizeColors = false,
        colorCount = colorCount,
        number = 1,
    };
}
