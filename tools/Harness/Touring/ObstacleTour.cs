using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>The tour's boards of obstacles: each a showcase board kept beside the tests, played alone and pictured once it waits for a move.</summary>
public static class ObstacleTour
{
    public static IEnumerable<TourScreen> Screens =>
    [
        OnLevel("level-blocks", "a board of blocks: ice, sandwiches of one to three layers, numbered locks in their colours, stone walls and a shell", "blocks.xml"),
        OnLevel("level-modifiers", "a board of modifiers: dirt of two depths over a gummy bear, a river loop with its boats, water, glass, teleports and a wall", "modifiers.xml"),
        OnLevel("level-flood", "a flood level: life buoys among the chips and the water risen some rows up the board", "flood.xml", FloodRises),
        OnLevel("level-deep", "a deep level a few moves in: its window moved down the tall board, ice still waiting below", "deep.xml", game => PlayMoves(game, 6)),
    ];

    static TourScreen OnLevel(string name, string shows, string file, Action<Driver>? then = null) =>
        new(name, shows, game =>
        {
            Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
            then?.Invoke(game);
        }, options => Showcase(options, file));

    /// <summary>The game's assets with one of the showcase boards as its only level.</summary>
    public static HostOptions Showcase(HostOptions options, string file) =>
        options with { Assets = new LevelFileSource(new FolderAssetSource(options.AssetsFolder), Path.Combine(options.AssetsFolder, "..", "tests", "Harness", "Fixtures", file)) };

    /// <summary>Makes the best moves until the water has risen twice, so the picture shows it over the bottom rows.</summary>
    static void FloodRises(Driver game)
    {
        var flood = SessionInfo.current!.goals.OfType<FloodGoal>().Single();
        var start = flood.count;
        var moves = new SwapMoves(AutoplayPolicy.Best, seed: 1);
        for (var i = 0; i < 30 && flood.count < start + 2 && !Autoplayer.Ended(); i++)
            PlayMoves(game, 1, moves);
        game.Seconds(1.5f);
    }

    static void PlayMoves(Driver game, int count, SwapMoves? moves = null)
    {
        moves ??= new SwapMoves(AutoplayPolicy.Best, seed: 1);
        for (var i = 0; i < count; i++)
        {
            if (SessionInfo.current!.rule is not MatchThreeSwapRule rule || moves.Pick(rule) is not var (from, towards))
                return;
            Autoplayer.DragChip(game, from, towards);
            game.Until(() => Autoplayer.WaitsForMove() || Autoplayer.Ended(), "the board to wait for the next move");
        }
        game.Seconds(1f);
    }
}
