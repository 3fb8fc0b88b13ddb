using System.Numerics;

namespace Wendelmoor.Town;

/// <summary>Where the path's cats and rooms stand beside their level's button: on the pavement outside it, so that neither hides its number.</summary>
public sealed record CityPlaces(float CatSide, float RoomSide, float Ground, float InFront, Vector3 RoomTurn)
{
    public static readonly CityPlaces Default = new(CatSide: 3.1f, RoomSide: 3.7f, Ground: -4.5f, InFront: 0.75f, RoomTurn: new Vector3(0f, 210f, 0f));

    /// <summary>A cat stands outside its button: left of odd levels, right of even ones.</summary>
    public Vector3 Cat(int level, float buttonZ) => new(level % 2 == 1 ? -CatSide : CatSide, Ground, buttonZ - InFront);

    /// <summary>Rooms come with twentieth levels, whose buttons stand on the right.</summary>
    public Vector3 Room(float buttonZ) => new(RoomSide, Ground, buttonZ - InFront);
}
