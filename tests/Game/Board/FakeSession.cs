/*
 * Gives the board a session whose state the test sets directly and whose mode requests it can read
 * back. Its area and chip physics start from the level design.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Session;

namespace Wendelmoor.Tests.Game.Board;

/// <summary>A level session reduced to what the board reads of it, set by the test.</summary>
internal sealed class FakeSession(LevelDesign design) : IBoardSession
{
    public PlayingMode mode = PlayingMode.Gravity;
    public readonly List<PlayingMode> requested = [];

    public LevelDesign design { get; } = design;
    public bool isPlaying { get; set; } = true;
    public bool isRunning { get; set; } = true;
    public int matchDate { get; set; }
    public area activeArea { get; set; } = design.area;
    public IChipPhysic chipPhysic { get; } = IChipPhysic.Find(design.chipPhysic);
    public Dictionary<ItemColor, ItemColor> mask = new() { [ItemColor.Red] = ItemColor.Blue, [ItemColor.Green] = ItemColor.Yellow };
    public IReadOnlyDictionary<ItemColor, ItemColor> colorMask => mask;

    public PlayingMode GetMode() => mode;

    /// <summary>
    /// Requests are recorded even when refused: mode changes only from Wait, so a request made in
    /// Gravity is listed and mode stays Gravity.
    /// </summary>
    public void SetMode(PlayingMode newMode)
    {
        requested.Add(newMode);
        if (mode == PlayingMode.Wait)
            mode = newMode;
    }
}
