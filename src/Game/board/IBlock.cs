namespace Wendelmoor.Board;

/// <summary>A content that lies over its slot and takes the slot's hits before the chip.</summary>
public abstract class IBlock : ISlotContent
{
    /// <summary>Whether a chip may stand under this block.</summary>
    public abstract bool CanItContainChip();
}
