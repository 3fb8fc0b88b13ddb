using Wendelmoor.AppShell;
using Wendelmoor.Desktop;
using Wendelmoor.Profile;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>
/// One game played level after level as a player plays on, drawn through the real renderer once a game second: the live
/// heap and the renderer's textures are weighed once a few levels have been played, and again after fifty more.
/// </summary>
public static class Growth
{
    /// <summary>The level the player has reached when the run begins, with a star for each level before it.</summary>
    const int FirstLevel = 11;

    /// <summary>Levels won before the first weighing, so that the board, the home screen and their pictures are all in use.</summary>
    const int WarmLevels = 5;

    public const int Levels = 50;

    /// <summary>Frames between two frames drawn; the pictures a level shows are seldom on screen for less than a second.</summary>
    const int DrawEvery = 60;

    /// <summary>Plays at most this many times the levels asked for, lost ones included, before the run counts as stuck.</summary>
    const int MostPlaysPerLevel = 3;

    /// <summary>What the run weighed: the live heap and the textures, before and after the fifty levels.</summary>
    public sealed record Figures(long HeapBefore, long HeapAfter, long TexturesBefore, long TexturesAfter)
    {
        public double HeapPercent => Percent(HeapBefore, HeapAfter);
        public double TexturesPercent => Percent(TexturesBefore, TexturesAfter);

        /// <summary>The growth of the two together.</summary>
        public double Percent() => Percent(HeapBefore + TexturesBefore, HeapAfter + TexturesAfter);

        static double Percent(long before, long after) => (after - before) * 100.0 / before;
    }

    public static Figures Run(HostOptions options, TextWriter progress)
    {
        using var game = Driver.Boot(options.WithLevels(100).AtLevel(FirstLevel));
        using var capture = FrameCapture.Open(game.Host.Assets, game.Host.Text);
        var frames = 0;
        game.AfterEachFrame = () =>
        {
            if (++frames % DrawEvery == 0)
                capture.Render(game.Host.LastFrame);
        };
        var moves = Moves.For(AutoplayPolicy.Best, seed: 1);
        Play(game, moves, WarmLevels, progress);
        var (heapBefore, texturesBefore) = Weigh(capture);
        progress.WriteLine($"growth: {heapBefore / 1048576.0:0.0} MiB live heap and {texturesBefore / 1048576.0:0} MiB of textures at level {LevelProgress.Instance!.currentLevel}");
        Play(game, moves, Levels, progress);
        var (heapAfter, texturesAfter) = Weigh(capture);
        progress.WriteLine($"growth: {heapAfter / 1048576.0:0.0} MiB live heap and {texturesAfter / 1048576.0:0} MiB of textures at level {LevelProgress.Instance!.currentLevel}");
        game.AfterEachFrame = null;
        return new Figures(heapBefore, heapAfter, texturesBefore, texturesAfter);
    }

    /// <summary>Plays from home until the given number of levels more are won, going home after each as a player does.</summary>
    static void Play(Driver game, Moves moves, int levels, TextWriter progress)
    {
        var progressNow = LevelProgress.Instance!;
        var target = progressNow.currentLevel + levels;
        for (var plays = 0; progressNow.currentLevel < target; plays++)
        {
            if (plays >= levels * MostPlaysPerLevel)
                throw new DriverFailure($"After {plays} plays the player is at level {progressNow.currentLevel}, short of level {target}.");
            StoreTour.ClaimTodaysReward(game);
            WaitForLife(game);
            var level = progressNow.currentLevel;
            Autoplayer.TapPlay(game);
            Autoplayer.PlayOn(game, moves);
            var won = UIAssistant.main!.GetCurrentPage()!.name == SessionAssistant.YouWinPage;
            Autoplayer.LeaveEnded(game);
            game.Until(() => StoryPlayer.AtHome(game), "the way home");
            if (!won)
                progress.WriteLine($"growth: level {level} lost");
        }
    }

    /// <summary>Out of lives, the player comes back once they have refilled, as the clock moves on.</summary>
    static void WaitForLife(Driver game)
    {
        var user = CurrentUser.main!;
        if (user.lifeSystem.HasLife())
            return;
        game.Host.Clock.Advance(TimeSpan.FromHours(3));
        game.Until(() => user.lifeSystem.HasLife(), "the lives to refill");
    }

    /// <summary>The bytes of the live heap after a full collection, and those of the renderer's textures.</summary>
    static (long Heap, long Textures) Weigh(FrameCapture capture)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(forceFullCollection: true), capture.TextureBytes);
    }
}
