namespace Wendelmoor.Town;

/// <summary>Places a created room model beside its level's button on the city path.</summary>
public sealed class CityRoomBehavior : PlacedModel;
