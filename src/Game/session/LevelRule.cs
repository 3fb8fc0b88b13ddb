using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals.Boosters;

namespace Wendelmoor.Session;

/// <summary>The base of the match rules and the owner of the session's state machine, one per session, living on the board.</summary>
public abstract partial class LevelRule : ILiveContent
{
    /// <summary>The kind of colour choice asked of <see cref="ColorGeneration"/>.</summary>
    public enum GenerationType
    {
        AllUnkonwn = 0,
        EvenSlots = 1,
        OddSlots = 2,
        EvenFinal = 3,
    }

    /// <summary>Match events so far: one per matching pass and one per mix; contents born in a match carry it.</summary>
    public int matchDate;

    /// <summary><see cref="matchDate"/> when the present matching mode began.</summary>
    public int startMatchingDate;

    /// <summary><see cref="matchDate"/> when the chips last settled; a difference tells the waiting mode that the move matched.</summary>
    public int matchDateMemory = -1;

    public bool targetIsReached;

    /// <summary>The music played while the board shows.</summary>
    public string soundTrack = "None";

    /// <summary>The named praise the rule may give, with its points, sound and text.</summary>
    public List<ScoreBonus> scoreBonus = [];

    /// <summary>The template that draws the board's tiles and frame, when the rule has one.</summary>
    public SlotRenderer? slotRenderer;

    public PlayingMode mode = PlayingMode.NA;

    /// <summary>The completion bonus has begun; the next settling of the chips ends the level in a win.</summary>
    public bool isEnd;

    /// <summary>The level was lost because its moves ran out, the one loss that more moves can help.</summary>
    public bool lostForMoves;

    public bool dialogueStarted;
    public int boosterUsed;

    /// <summary>The moves left when the completion bonus began.</summary>
    public int moveLeft;

    /// <summary>Paid retries of this session.</summary>
    public int retryCount;

    /// <summary>The session this rule was baked for.</summary>
    public SessionInfo session { get; internal set; } = null!;

    /// <summary>One frame of board input: whether a touch began and is held, whether it is over the interface, and where it is on the board.</summary>
    public abstract void Control(bool isBegan, bool isPress, bool isOverUI, Vector2 point);

    public abstract bool IsThereAnyMoves();

    /// <summary>Whether a match stands ready on the board without a move.</summary>
    public abstract bool IsThereAnySolutions();

    /// <summary>The colours a cell may take beside its known neighbours; none where the rule has no preference.</summary>
    public abstract List<ItemColor>? ColorGeneration(List<ItemColor> colors, Dictionary<Side, ItemColor> nears, GenerationType type);

    /// <summary>Starts the session's state machine on this rule; a retry plays on with the same board.</summary>
    /// <remarks>The board input starts first: the session's first step may already end the level, when its board cannot be built.</remarks>
    public void Run(bool retry)
    {
        if (ControlAssistant.main is { } control && Exists(control))
            StartRoutine(control.ControlRoutine(this));
        StartRoutine(_Session(retry));
    }

    /// <summary>The mode; while a booster runs, the one it asks for instead, as a booster that moves the board does.</summary>
    public PlayingMode GetMode() => mode == PlayingMode.Booster && BoosterAssistant.main?.boosterMode is { } asked ? asked : mode;

    /// <summary>Writes the rule's own state into its element of the stored session; the plain rules keep none.</summary>
    public virtual void Serialize(System.Xml.Linq.XElement element)
    {
    }

    public virtual void Deserialize(System.Xml.Linq.XElement element)
    {
    }

    /// <summary>Changes the mode, which only a session that waits for a move allows.</summary>
    public void SetMode(PlayingMode newMode)
    {
        if (GetMode() != PlayingMode.Wait)
        {
            Log.Error("You can change playing mode only when current mode is Wait");
            return;
        }
        mode = newMode;
        Project.onPlayingModeChanged.Invoke(newMode);
    }

    /// <summary>Wins the level while it waits for a move.</summary>
    public void Complete()
    {
        if (mode == PlayingMode.Wait)
            mode = PlayingMode.YouWin;
    }

    /// <summary>Loses the level while it waits for a move.</summary>
    public void Fail()
    {
        if (mode == PlayingMode.Wait)
            mode = PlayingMode.YouLose;
    }

    private static bool ChipsCanFall(SessionInfo session) =>
        GetAll<IChip>().Exists(chip =>
            chip.slot is { block: null, gravity: true } home && session.chipPhysic.GetFallingSlot(home) is { } target && target != home);

    private static bool ChipsFalling() => GetAll<IChip>().Exists(chip => chip.falling);
}
