/*
 * Swaps the backdrop picture whenever RoomController shows a room, which reaches this component
 * through the instance claimed on creation.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>The picture behind the room view, one for each room.</summary>
public sealed class RoomBackgroundController : Component
{
    public static RoomBackgroundController? Instance => Sole<RoomBackgroundController>.Instance;

    public string[] RoomBackground { get; init; } = [];
    public Image? RoomBackgroundImage { get; init; }

    protected override void OnCreated() => Sole<RoomBackgroundController>.Claim(this);

    protected override void OnDestroyed()
    {
        Sole<RoomBackgroundController>.Release(this);
    }

    public void ChangeRoomBackground(int index)
    {
        // An index outside the array leaves the previous picture up: with three pictures, 0 to 2
        // change it and 3 does nothing.
        if (RoomBackgroundImage is not null && index >= 0 && index < RoomBackground.Length)
            RoomBackgroundImage.Picture = RoomBackground[index];
    }
}
