using Vantrel.GameCore;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

/// <summary>What the board reads of the level being played, and the one change it may ask of it.</summary>
public interface IBoardSession
{
    /// <summary>The session's own copy of the level design, which the board is built from.</summary>
    LevelDesign design { get; }

    /// <summary>Play has begun and the level was neither left nor restarted.</summary>
    bool isPlaying { get; }

    /// <summary>The session manager runs; generators create nothing while it is switched off.</summary>
    bool isRunning { get; }

    /// <summary>The count of match events so far; contents born in a match carry it and cannot be hit by that match.</summary>
    int matchDate { get; }

    /// <summary>The part of the board in play.</summary>
    area activeArea { get; }

    /// <summary>Design colour to the colour shown in this session.</summary>
    IReadOnlyDictionary<ItemColor, ItemColor> colorMask { get; }

    /// <summary>The falling rule of this level.</summary>
    IChipPhysic chipPhysic { get; }

    PlayingMode GetMode();

    /// <summary>Changes the mode, which the session allows only while it waits for a move.</summary>
    void SetMode(PlayingMode mode);
}
