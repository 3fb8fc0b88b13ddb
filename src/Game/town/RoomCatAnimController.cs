namespace Wendelmoor.Town;

/// <summary>The walking driver of a room's cat; its walk and idle states are set in the scene.</summary>
public sealed class RoomCatAnimController : WalkingDriver;
