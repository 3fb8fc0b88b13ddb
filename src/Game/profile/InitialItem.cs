namespace Wendelmoor.Profile;

/// <summary>How many of one item a new player starts with.</summary>
public sealed record InitialItem(ItemID type, int initialCount);
