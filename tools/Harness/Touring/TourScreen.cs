using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>
/// A screen the tour can picture: its name (the picture's file name), what it shows, the steps that reach it from a fresh boot,
/// and whether it is pictured once it has settled or at the very frame the steps reach, as a moment in motion is.
/// </summary>
public sealed record TourScreen(string Name, string Shows, Action<Driver> Reach, bool Settles = true)
{
    /// <summary>Enough falling chips that a picture shows a cascade, not one chip settling.</summary>
    const int FallingChips = 3;

    /// <summary>Every screen of the tour, in the order a full tour takes them; adding a screen is adding a line.</summary>
    public static readonly IReadOnlyList<TourScreen> All =
    [
        new("home", "the default page", _ => { }),
        new("message-box", "the menus' message box over the default page: title, text, a picture with its amount and two buttons",
            _ => InfoPanel.Instance!.ShowInfoPanel("Connect with Purrlink!", "Join our Purrlink Community and get a 1000          reward!",
                "Connect!", "+1000", twoButton: true, "Art/icons/coin.svg", coinBadgeIndex: 0)),
        new("field-message-box", "the level screen's message box asking whether to quit the level",
            _ => FieldInfoPanel.Instance!.ShowFieldInfoPanel("Quit Level?", "You will lose one life if you quit now!", "Confirm", "", "-1",
                twoButton: true, "Art/icons/heart.svg")),
        new("level-swap", "a swap level's board waiting for the first move, under the level screen's top row",
            game => game.Tap(Autoplayer.PlayButton).Until(Autoplayer.WaitsForMove, "the board to wait for a move")),
        new("level-cascade", "the board of the first level just after a move, its matched chips bursting into bits while the chips above fall",
            game => MidCascade(game.Tap(Autoplayer.PlayButton)), Settles: false),
        new("level-won", "the win page over the board of the first level, played to its end",
            game => Autoplayer.PlayOn(game.Tap(Autoplayer.PlayButton), new SwapMoves(AutoplayPolicy.Best, seed: 1))),
    ];

    /// <summary>Makes the best first move and stops as the chips above start to fall into the gap, while the bits of the matched ones still fly.</summary>
    static void MidCascade(Driver game)
    {
        game.Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        if (SessionInfo.current!.rule is not MatchThreeSwapRule rule || new SwapMoves(AutoplayPolicy.Best, seed: 1).Pick(rule) is not var (from, towards))
            throw new DriverFailure("The first level's board offers no swap.");
        Autoplayer.DragChip(game, from, towards);
        game.Until(() => ILiveContent.GetAll<IChip>(static chip => chip.falling).Count >= FallingChips, "chips to fall into the gap");
    }

    public static TourScreen? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
