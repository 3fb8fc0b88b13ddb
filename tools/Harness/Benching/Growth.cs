using System.CommandLine;
using System.Text.Json.Nodes;
using Wendelmoor.AppShell;
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>
/// In a process of its own, so that nothing the bench booted before weighs in: one game played level after level as a player plays on, drawn through the real renderer once a game second: the live
/// heap and the renderer's textures are weighed once a few levels have been played, and again after fifty more. Out of
/// lives, the player closes the game and comes back once they have refilled; the renderer stays, as the window would.
/// </summary>
public static class Growth
{
    /// <summary>The level the player has reached when the run begins, with a star for each level before it.</summary>
    const int FirstLevel = 11;

    /// <summary>Levels played before the first weighing, so that the board, the home screen and their pictures are all in use.</summary>
    const int WarmLevels = 5;

    public const int Levels = 50;

    /// <summary>Frames between two frames drawn; the pictures a level shows are seldom on screen for less than a second.</summary>
    const int DrawEvery = 60;

    /// <summary>What the run weighed: the live heap and the textures, before and after the fifty levels.</summary>
    public sealed record Figures(long HeapBefore, long HeapAfter, long TexturesBefore, long TexturesAfter)
    {
        public double HeapPercent => Percent(HeapBefore, HeapAfter);
        public double TexturesPercent => Percent(TexturesBefore, TexturesAfter);

        /// <summary>The growth of the two together.</summary>
        public double Percent() => Percent(HeapBefore + TexturesBefore, HeapAfter + TexturesAfter);

        static double Percent(long before, long after) => (after - before) * 100.0 / before;
    }

    public const string CommandName = "bench-growth";

    /// <summary>Longest the run may take: fifty-five levels, drawn once a game second, on a busy machine.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(30);

    public static Command Create()
    {
        var command = new Command(CommandName, "Plays one game through fifty-five levels and weighs its live heap and textures before and after the last fifty.") { Hidden = true };
        command.SetAction(_ => CommandRun.Execute([CommandName], progress =>
        {
            using var screen = VirtualScreen.Open(progress);
            try
            {
                var figures = Run(new HostOptions { PixelWidth = Bench.Width, PixelHeight = Bench.Height }, progress);
                return new CommandOutcome(new JsonObject
                {
                    ["heapBefore"] = figures.HeapBefore,
                    ["heapAfter"] = figures.HeapAfter,
                    ["texturesBefore"] = figures.TexturesBefore,
                    ["texturesAfter"] = figures.TexturesAfter,
                }, false);
            }
            finally
            {
                SdlWindow.ShutDown();
            }
        }));
        return command;
    }

    /// <summary>Runs the growth in a process of its own, passing on its progress.</summary>
    public static Figures Measure(TextWriter progress)
    {
        var figures = BenchChild.Run(CommandName, Patience, progress);
        long Read(string key) => figures[key]?.GetValue<long>() ?? throw new DriverFailure($"{CommandName} told no {key}: {figures.ToJsonString()}");
        return new Figures(Read("heapBefore"), Read("heapAfter"), Read("texturesBefore"), Read("texturesAfter"));
    }

    static Figures Run(HostOptions options, TextWriter progress)
    {
        using var game = Driver.Boot(options.AtLevel(FirstLevel) with { SharesTexts = false, KeepsJournals = false, Draws = false });
        using var text = new SkiaTextMetrics();
        using var capture = FrameCapture.Open(new FolderAssetSource(options.AssetsFolder), text);
        var frames = 0;
        // Only the frame to be drawn makes its draw list, as a frame without one is how a run that only plays is made.
        game.AfterEachFrame = () =>
        {
            var graphics = game.Host.Loop.Graphics;
            if (graphics.Enabled)
                capture.Render(game.Host.LastFrame);
            graphics.Enabled = ++frames % DrawEvery == 0;
        };
        var moves = Moves.For(AutoplayPolicy.Best, seed: 1);
        Play(game, moves, WarmLevels, progress);
        var (heapBefore, texturesBefore) = Weigh(capture);
        progress.WriteLine($"growth: {heapBefore / 1048576.0:0.0} MiB live heap and {texturesBefore / 1048576.0:0} MiB of textures at level {LevelProgress.Instance!.currentLevel}, "
            + $"the harness holding {game.Host.Log.Entries.Count} log lines");
        Play(game, moves, Levels, progress);
        var (heapAfter, texturesAfter) = Weigh(capture);
        progress.WriteLine($"growth: {heapAfter / 1048576.0:0.0} MiB live heap and {texturesAfter / 1048576.0:0} MiB of textures at level {LevelProgress.Instance!.currentLevel}, "
            + $"the harness holding {game.Host.Log.Entries.Count} log lines");
        game.AfterEachFrame = null;
        return new Figures(heapBefore, heapAfter, texturesBefore, texturesAfter);
    }

    /// <summary>Plays the given number of levels from home, won or lost, going home after each as a player does; a lost level is played again.</summary>
    static void Play(Driver game, Moves moves, int levels, TextWriter progress)
    {
        for (var play = 0; play < levels; play++)
        {
            WaitForLife(game, progress);
            StoreTour.ClaimTodaysReward(game);
            AnswerMessage(game);
            var level = LevelProgress.Instance!.currentLevel;
            Autoplayer.TapPlay(game);
            Autoplayer.PlayOn(game, moves);
            var won = UIAssistant.main!.GetCurrentPage()!.name == SessionAssistant.YouWinPage;
            Autoplayer.LeaveEnded(game);
            GoHome(game);
            if (!won)
                progress.WriteLine($"growth: level {level} lost");
        }
    }

    /// <summary>
    /// The way home from a level left: a cut-scene that begins on the way is watched to its end, its dialogues skipped,
    /// and the life shop that a level lost with the last life opens is closed, for the player waits for lives instead.
    /// </summary>
    static void GoHome(Driver game)
    {
        try
        {
            while (!StoryPlayer.AtHome(game))
            {
                game.Until(() => StoryPlayer.AtHome(game) || LifeShopPanel.Instance is { IsOpen: true } || Story.C_CutScene.Instance is { IsPlaying: true }
                    || Confirm(game) is not null, "the way home");
                if (Story.C_CutScene.Instance is { IsPlaying: true })
                    StoryPlayer.PlayCutScene(game, skip: true, static () => "Pebble");
                AnswerMessage(game);
                CloseLifeShop(game);
            }
        }
        catch (StallException stall)
        {
            throw new StallException($"{stall.Message} The page is {UIAssistant.main?.GetCurrentPage()?.name ?? "none"}; pressable: "
                + string.Join(", ", game.PressableControls().Select(static c => c.Button.Path)));
        }
    }

    /// <summary>A message box that stands over home is read and confirmed, as a player does before playing on.</summary>
    static void AnswerMessage(Driver game)
    {
        if (Confirm(game) is { } path)
            game.Tap(path).Frames(40);
    }

    /// <summary>The confirm button of the message box standing on screen, if one does.</summary>
    static string? Confirm(Driver game)
    {
        if (InfoPanel.Instance?.infoPanelObj is not { ActiveInHierarchy: true } box || !game.IsShown(box.Path))
            return null;
        return game.PressableControls().FirstOrDefault(c => c.Button.Name == "Confirm" && c.Button.Path.StartsWith(box.Path + "/", StringComparison.Ordinal)).Button?.Path;
    }

    /// <summary>The life shop that a level lost with the last life opens at home, closed: the player waits for lives instead.</summary>
    static void CloseLifeShop(Driver game)
    {
        if (LifeShopPanel.Instance is not { IsOpen: true } shop)
            return;
        var inShop = shop.shopPanelObj!.Path + "/";
        game.Until(() => game.PressableControls().Any(c => c.Button.Name == Scenes.Kit.Kit.CloseName && c.Button.Path.StartsWith(inShop, StringComparison.Ordinal)),
            "the life shop's close button");
        game.Tap(game.PressableControls().First(c => c.Button.Name == Scenes.Kit.Kit.CloseName && c.Button.Path.StartsWith(inShop, StringComparison.Ordinal)).Button.Path);
        game.Until(() => !shop.IsOpen && StoryPlayer.AtHome(game), "the life shop to close");
    }

    /// <summary>Out of lives, the player closes the game and opens it again once they have all come back.</summary>
    static void WaitForLife(Driver game, TextWriter progress)
    {
        if (CurrentUser.main!.lifeSystem.HasLife())
            return;
        progress.WriteLine($"growth: out of lives at level {LevelProgress.Instance!.currentLevel}; back in {RefillTime.TotalHours} hours");
        game.Restart(RefillTime);
        game.Until(static () => CurrentUser.main?.lifeSystem.HasLife() == true, "the lives to have come back");
    }

    /// <summary>Long enough for every life to come back.</summary>
    static readonly TimeSpan RefillTime = TimeSpan.FromHours(3);

    /// <summary>The bytes of the live heap after a full collection, and those of the renderer's textures.</summary>
    static (long Heap, long Textures) Weigh(FrameCapture capture)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(forceFullCollection: true), capture.TextureBytes);
    }
}
