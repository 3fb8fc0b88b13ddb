using System.CommandLine;
using System.Text.Json.Nodes;
using Wendelmoor.Desktop;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>
/// The peak memory of one game that has shown every view, in a process of its own so that nothing else the bench does
/// weighs in. One player far along the path and the story goes, by pointer and keys, from home (the city path) to a room,
/// back home and to the town; there the story plays a cut-scene, started from outside as the timed views start it; then,
/// once they have closed and opened the game again, the player goes to a cat's stage and on through it to play its board.
/// Every frame is drawn through the real renderer, as the window draws it. Then the process reads the most it held.
/// </summary>
public static class ViewMemory
{
    public const string CommandName = "bench-memory";

    const string Rooms = "Interface/Canvas/Pages/Home/Bottom/Rooms", City = "Interface/Canvas/Pages/Home/RoomOnly/City";

    /// <summary>The level the player has reached, near the end of the path: every room is open to them, and its button opens a cat's stage.</summary>
    const int Level = 95;

    /// <summary>The button of that level on the city path, and the stage's way on to the level.</summary>
    const string CatLevel = "City/Buttons/Level95", CatStagePlay = "Interface/Canvas/CatStage/Card/Play";

    /// <summary>Board frames played and drawn after the level begins.</summary>
    const int BoardFrames = 900;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public static Command Create()
    {
        var command = new Command(CommandName, "Shows one game the city path, a room, a cat's stage, the town, a cut-scene and a board, and tells the most memory it held.") { Hidden = true };
        command.SetAction(_ => CommandRun.Execute([CommandName], Run));
        return command;
    }

    /// <summary>Runs the game in a process of its own and gives the peak resident bytes it told.</summary>
    public static long Measure(TextWriter progress)
    {
        var figures = BenchChild.Run(CommandName, Patience, progress);
        return figures["peakBytes"]?.GetValue<long>() ?? throw new DriverFailure($"{CommandName} told no peak memory: {figures.ToJsonString()}");
    }

    static CommandOutcome Run(TextWriter progress)
    {
        using (var screen = VirtualScreen.Open(progress))
        {
            try
            {
                ShowEveryView(progress);
            }
            finally
            {
                SdlWindow.ShutDown();
            }
        }
        var peak = ResidentMemory.PeakBytes();
        if (peak is null)
            progress.WriteLine("This system reports no peak resident memory.");
        return new CommandOutcome(new JsonObject { ["peakBytes"] = peak }, peak is null);
    }

    static void ShowEveryView(TextWriter progress)
    {
        var options = new HostOptions { PixelWidth = Bench.Width, PixelHeight = Bench.Height }.WithLevels(100).AtLevel(Level);
        using var game = Driver.Boot(StoryTour.AfterSixTasks(options).AtLevel(Level));
        using var capture = FrameCapture.Open(game.Host.Assets, game.Host.Text);
        // Drawn as the window draws, and never read back: the window keeps no copy of its picture, so none may weigh in here.
        game.AfterEachFrame = () => capture.Draw(game.Host.LastFrame);
        void Shown(string view) => progress.WriteLine($"memory: {view} shown, {(ResidentMemory.PeakBytes() ?? 0) / 1048576.0:0.0} MiB at most so far");

        StoreTour.ClaimTodaysReward(game.Frames(30)).Seconds(4.5f);
        Shown("city path");
        game.Tap(Rooms).Seconds(2f);
        Shown("room");
        game.Tap(City);
        Home(game);
        game.Tap(TownTour.TownButton).Seconds(1f);
        Shown("town");
        Home(game.Back());
        Story.C_CutScene.Instance!.StartCutScene("S12_CleanTheFountain_1");
        game.Seconds(0.5f);
        Shown("cut-scene");
        // The story moves the town on after this cut-scene; the player closes the game there and opens it again on the city path.
        game.Restart();
        StoreTour.ClaimTodaysReward(game.Frames(30)).Seconds(4.5f).Tap(CatLevel).Seconds(1f);
        Shown("cat stage");
        Autoplayer.PressMenuPlay(game.Tap(CatStagePlay));
        var moves = Moves.For(AutoplayPolicy.Best, seed: 1);
        var end = game.Host.Frames + BoardFrames;
        while (game.Host.Frames < end && !Autoplayer.Ended())
        {
            game.Until(static () => Autoplayer.WaitsForMove() || Autoplayer.Ended(), "the board to wait for a move");
            if (!Autoplayer.Ended() && !Autoplayer.Move(game, moves, SessionInfo.current!.rule))
                game.Frames(1);
        }
        Shown("board");
        game.AfterEachFrame = null;
    }

    /// <summary>Waits for the way home from a view left, as a player does before going on.</summary>
    static void Home(Driver game)
    {
        game.Until(() => StoryPlayer.AtHome(game), "the way home", WayHome);
        game.Seconds(0.5f);
    }

    /// <summary>Real seconds of the game the way home may take: a few, as every frame is drawn.</summary>
    const float WayHome = 10f;
}
