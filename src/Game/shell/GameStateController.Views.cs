/*
 * Holds the table of which scene objects are on in each view; Switch walks the rows it is given in
 * order and sets each node on or off. The room and game views apply Everything in one pass, while
 * the city view applies the three parts in turn, with LevelEnableObject refreshed after CityFirst
 * and before CityObjects.
 */
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

public sealed partial class GameStateController
{
    /// <summary>The three views of the game scene.</summary>
    public enum View
    {
        City,
        Room,
        Game,
    }

    /// <summary>One line of the switching table: a set of objects and the views it is on in.</summary>
    readonly record struct Row(Func<GameStateController, IEnumerable<Node?>> Objects, bool City, bool Room, bool Game)
    {
        /// <summary>
        /// A value other than City or Room reads the Game column.
        /// </summary>
        public bool IsOnIn(View view) => view switch
        {
            View.City => City,
            View.Room => Room,
            _ => Game,
        };
    }

    static readonly Row[] CityFirst =
    [
        new(c => [c.cityCamera], City: true, Room: false, Game: false),
        new(c => [c.roomButton], City: true, Room: false, Game: false),
    ];

    static readonly Row[] CityObjects = [new(c => c.cityObjects, City: true, Room: false, Game: false)];

    static readonly Row[] Rest =
    [
        new(c => [c.roomCamera], City: false, Room: true, Game: false),
        new(c => [c.cityButton], City: false, Room: true, Game: false),
        new(c => c.roomObjects, City: false, Room: true, Game: false),
        new(c => [c.mainUi], City: true, Room: true, Game: false),
        new(c => [c.uiCamera], City: true, Room: true, Game: false),
        new(c => [c.fieldCamera], City: false, Room: false, Game: true),
        new(c => [c.town], City: false, Room: false, Game: false),
    ];

    /// <summary>
    /// Must stay below the three arrays it joins: static fields initialise in textual order, and
    /// spreading one that is still null would throw.
    /// </summary>
    static readonly Row[] Everything = [.. CityFirst, .. CityObjects, .. Rest];
}
