/*
 * Holds the furnishing of the rooms as plain data, which RoomScene turns into nodes. For each
 * entry of All, in order, it merges a shell coloured by Wall, Floor and Trim, then stands a copy
 * of each piece's model at an offset from the floor's middle. The backdrops are taken from All in
 * that same order, and the first one is also the picture the backdrop starts with, so moving an
 * entry moves its room and its backdrop together. Offsets must stay within the floor RoomScene
 * lays out, 4 either side in x and 4.5 in z.
 */
using System.Numerics;

namespace Wendelmoor.Scenes.Town;

/// <summary>One furnished room of the room view: its colours, its backdrop and where each piece of furniture stands.</summary>
public sealed record RoomLayout(string Name, string Wall, string Floor, string Trim, string Backdrop, RoomLayout.Piece[] Pieces)
{
    /// <summary>A piece of furniture: its model, its place on the floor, its turn, its coat, and the footprint walkers keep out of (none for a rug).</summary>
    public sealed record Piece(string Model, Vector2 At, float Turn = 0f, string Coat = "", Vector2? Footprint = null);

    /// <summary>
    /// Shortens a table row: the name becomes a model path, and z is stored as the Y of At, which
    /// RoomScene reads back as depth. Width alone decides whether there is a footprint, so a row
    /// with w left at 0 gets null whatever d says, and RoomScene then adds neither obstacle nor
    /// shadow. The turn does not alter w and d here, so the rows swap them by hand: a shelf turned
    /// 180 has 1.6 by 0.5, one turned 90 has 0.5 by 1.6, which also gives a shadow radius of 0.275
    /// by 0.88.
    /// </summary>
    static Piece P(string model, float x, float z, float turn = 0f, string coat = "", float w = 0f, float d = 0f) =>
        new($"Models/furniture/{model}.model", new Vector2(x, z), turn, coat, w > 0f ? new Vector2(w, d) : null);

    /// <summary>The six rooms in the order they are won: the cosy corner the player starts with, then one for every twentieth level.</summary>
    public static readonly RoomLayout[] All =
    [
        new("CosyCorner", "#fbe3c4", "#d9a66c", "#ffffff", "Art/backdrops/day.svg",
        [
            P("rug", 0.3f, -0.4f), P("sofa", 0f, 3.2f, 0f, "", 2.4f, 1.1f), P("plant", -3f, 3.3f, 0f, "", 0.8f, 0.8f),
            P("catbed", 2.4f, -2.6f, 0f, "", 1.2f, 1.2f), P("yarn", -0.9f, -1.8f, 0f, "", 0.45f, 0.45f),
            P("floorlamp", 3.1f, 3.3f, 0f, "", 0.5f, 0.5f), P("shelf", -3.3f, 0.6f, 90f, "", 0.5f, 1.6f),
        ]),
        new("SunRoom", "#fff1c9", "#e9b46a", "#ffffff", "Art/backdrops/dawn.svg",
        [
            P("rug", 0f, -0.2f, 0f, "rug=#f2a13c border=#e8507a"), P("armchair", -2.2f, 2.9f, 15f, "", 1.2f, 1.1f),
            P("armchair", 2.2f, 2.9f, -15f, "cloth=#e8507a cushion=#f29cb7", 1.2f, 1.1f), P("table", 0f, 1.6f, 0f, "", 1.3f, 1.3f),
            P("plant", -3.2f, -2.8f, 0f, "pot=#2fb8bf", 0.8f, 0.8f), P("cattree", 3f, -2.4f, 0f, "", 1.2f, 1.2f), P("catbed", -1.2f, -2.8f, 0f, "rim=#f7c531", 1.2f, 1.2f),
        ]),
        new("BookNook", "#dcebf7", "#a87a5a", "#fff6ea", "Art/backdrops/dusk.svg",
        [
            P("rug", 0.4f, -0.5f, 0f, "rug=#4aa6e8 border=#2f86d6"), P("shelf", -1.2f, 3.6f, 180f, "", 1.6f, 0.5f),
            P("shelf", 1.2f, 3.6f, 180f, "bookA=#62c93b bookB=#f7c531 bookC=#e8507a", 1.6f, 0.5f),
            P("armchair", -2.6f, 1.2f, 35f, "cloth=#8a5cc9 cushion=#c7b8f0", 1.2f, 1.1f), P("floorlamp", -3.2f, 2.9f, 0f, "", 0.5f, 0.5f),
            P("yarn", 1.8f, -1.9f, 0f, "yarn=#2fb8bf thread=#8fd8dc", 0.45f, 0.45f), P("catbed", 2.6f, 0.8f, 0f, "rim=#2f86d6", 1.2f, 1.2f),
        ]),
        new("GardenRoom", "#e3f3d4", "#c9a27a", "#ffffff", "Art/backdrops/meadow.svg",
        [
            P("rug", 0f, 0f, 0f, "rug=#a6d98a border=#5aa346"), P("plant", -3.1f, 3.2f, 0f, "", 0.8f, 0.8f), P("plant", 3.1f, 3.2f, 40f, "pot=#f2a65a", 0.8f, 0.8f),
            P("plant", -3.2f, -3f, 80f, "pot=#e8507a", 0.8f, 0.8f), P("plant", 0f, 3.4f, 20f, "pot=#2fb8bf", 0.8f, 0.8f),
            P("table", 1.6f, 0.6f, 0f, "", 1.3f, 1.3f), P("catbed", -1.6f, 0.9f, 0f, "rim=#62c93b", 1.2f, 1.2f), P("cattree", 2.8f, -2.6f, 0f, "", 1.2f, 1.2f),
        ]),
        new("Attic", "#f4dcea", "#b98a64", "#fff6ea", "Art/backdrops/seaside.svg",
        [
            P("rug", 0f, -0.3f, 0f, "rug=#8a7bd8 border=#f29cb7"), P("catbed", -2.3f, 2.6f, 0f, "", 1.2f, 1.2f), P("catbed", 2.3f, 2.6f, 0f, "rim=#e8507a", 1.2f, 1.2f),
            P("shelf", 3.3f, -0.4f, -90f, "", 0.5f, 1.6f), P("yarn", -1.2f, -1.6f, 0f, "", 0.45f, 0.45f), P("yarn", 1f, -2.6f, 0f, "yarn=#f7c531", 0.45f, 0.45f),
            P("floorlamp", -3.2f, -2.8f, 0f, "", 0.5f, 0.5f),
        ]),
        new("Kitchen", "#fdf0d8", "#e0c49a", "#ffffff", "Art/backdrops/snow.svg",
        [
            P("rug", -0.3f, -0.6f, 0f, "rug=#e8507a border=#fff6ea"), P("table", -0.8f, 1.6f, 0f, "", 1.3f, 1.3f), P("shelf", 1.6f, 3.6f, 180f, "", 1.6f, 0.5f),
            P("plant", -3.2f, 3.3f, 0f, "pot=#62c93b", 0.8f, 0.8f), P("catbed", 2.6f, -2.4f, 0f, "rim=#f2a13c", 1.2f, 1.2f),
            P("cattree", -2.9f, -2.2f, 0f, "carpet=#fff1dc", 1.2f, 1.2f),
        ]),
    ];
}
