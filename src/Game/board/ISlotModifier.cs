namespace Wendelmoor.Board;

/// <summary>A content that lies under the chip and changes what happens in its slot.</summary>
public abstract class ISlotModifier : ISlotContent
{
}
