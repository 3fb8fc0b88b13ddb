using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Goals.Tutorial;
using Wendelmoor.Harness;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Shell;
using Xunit;

namespace Wendelmoor.Tests.Harness;

/// <summary>The shipped tutorials whose hand points at a move: the move must be there on every start, and where the board is opened only to it, the player is stuck without it.</summary>
public sealed class ShippedTutorialTests
{
    static readonly int[] Seeds = [1, 2, 3, 4, 5];

    /// <summary>Every shipped level file whose tutorial points the hand at cells.</summary>
    public static TheoryData<string> PointingLevels()
    {
        var folder = Path.Combine(GameFiles.DefaultAssetsFolder(), "Levels");
        var files = Directory.EnumerateFiles(folder, "*.xml").Order(StringComparer.Ordinal).Where(static file => Script(file)?
            .Elements("ActionHelper").Any(static step => !string.IsNullOrEmpty((string?)step.Attribute("slots"))) ?? false);
        return [.. files.Select(Path.GetFileName).OfType<string>()];
    }

    [Theory]
    [MemberData(nameof(PointingLevels))]
    public void Every_move_a_shipped_tutorial_points_at_can_be_made_on_every_seed(string name)
    {
        var file = Path.Combine(GameFiles.DefaultAssetsFolder(), "Levels", name);
        foreach (var seed in Seeds)
        {
            using var game = Driver.Boot(new HostOptions { Seed = seed, Assets = new LevelFileSource(new StandInPictures(), file) });
            Autoplayer.TapPlay(StoreTour.ClaimTodaysReward(game)).Until(() => SessionAssistant.main!.dialogRunning, "the tutorial to begin");
            var pointed = 0;
            while (SessionAssistant.main!.dialogRunning)
            {
                game.Until(() => !SessionAssistant.main.dialogRunning || game.IsShown(Autoplayer.BubbleTap) || Autoplayer.WaitsForMove() && Pointed() is { Count: > 0 },
                    "the tutorial's next words or the move it points at");
                if (game.IsShown(Autoplayer.BubbleTap))
                {
                    game.Tap(Autoplayer.BubbleTap).Frames(1);
                    continue;
                }
                if (!SessionAssistant.main.dialogRunning)
                    break;
                var cells = Pointed()!;
                var rule = Assert.IsType<MatchThreeSwapRule>(SessionInfo.current!.rule, exactMatch: false);
                Assert.True(cells.Count == 2 && IsMove(rule, cells[0], cells[1]), $"{name}, seed {seed}: the hand points at {string.Join(";", cells)}, which is no move of the board");
                if (Slot.interactive is { } open)
                    Assert.Subset(open.ToHashSet(), cells.ToHashSet());

                var moves = SessionInfo.current.GetMovesCount();
                var step = cells[1] - cells[0];
                Autoplayer.DragChip(game, cells[0], Utils.straightSides.First(side => Utils.X(side) == step.x && Utils.Y(side) == step.y));
                game.Until(() => SessionInfo.current.GetMovesCount() != moves, "the move to be taken");
                pointed++;
            }
            Assert.True(pointed > 0, $"{name}, seed {seed}: the tutorial ended before its hand pointed at a move");
        }
    }

    /// <summary>The cells the tutorial's hand travels over, or none while no hand is shown.</summary>
    static List<int2>? Pointed() => ILiveContent.GetAll<DialogueHelper>().FirstOrDefault(static hand => hand.slots.Count > 0)?.slots;

    /// <summary>Whether swapping the two cells lines chips up or mixes two special chips.</summary>
    static bool IsMove(MatchThreeSwapRule rule, int2 a, int2 b) =>
        rule.FindMoves().Any(move => (move.from, move.to) == (a, b) || (move.from, move.to) == (b, a))
        || Slot.HasSlot(a)?.chip is { } one && Slot.HasSlot(b)?.chip is { } other && BombMix.Find(rule.bombMixes, one.Name, other.Name) is not null;

    /// <summary>The steps of the level's tutorial, or none when it has none.</summary>
    static XElement? Script(string file)
    {
        var actions = XDocument.Load(file).Descendants("exten").Where(static exten => (string?)exten.Attribute("type") == "Dialogue")
            .SelectMany(static exten => exten.Elements()).FirstOrDefault(static parameter => (string?)parameter.Attribute("name") == "actions");
        return actions is null || string.IsNullOrWhiteSpace(actions.Value) ? null : XDocument.Parse(actions.Value).Root;
    }
}
