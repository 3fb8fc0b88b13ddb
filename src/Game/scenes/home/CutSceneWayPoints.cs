/*
 * Turns a fixed table of cut-scene spots into nodes under the town's root, and answers whether a
 * given cut-scene has a given way-point. HomeTownScene calls Build once the cottage stands turned
 * in its place and the camera is set, because both are read to work out world positions. Rows are
 * written either in town coordinates or in the cottage's own axes, and Build brings them all to
 * the town's ground plan. Has reads the same table through a set, so it needs no built nodes.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Home;

/// <summary>
/// Where the town's people stand and walk in the story's cut-scenes, and where the camera glides: one holder a cut-scene,
/// named by its id, whose children are its way-points. A character's way-point faces what the scene is about; a camera's
/// way-point stands where the camera looks at its spot from, turned as the town camera is.
/// </summary>
public static class CutSceneWayPoints
{
    public const string HolderName = "CutScenes";

    /// <summary>A spot of the town and the point its character faces, in the cottage's own axes when <see cref="AtCottage"/>.</summary>
    readonly record struct Spot(Vector3 At, Vector3 Faces, bool AtCottage = false);

    /// <summary>
    /// Both points lie in the cottage's axes, where the front wall is at z = 3, so a z of 3.9
    /// stands just outside it whichever way the house is turned.
    /// </summary>
    static Spot Cottage(float x, float z, float faceX, float faceZ) => new(new(x, 0f, z), new(faceX, 0f, faceZ), AtCottage: true);

    /// <summary>
    /// Same order of arguments as Cottage, but in world coordinates, so these spots stay put if the
    /// cottage is moved.
    /// </summary>
    static Spot Town(float x, float z, float faceX, float faceZ) => new(new(x, 0f, z), new(faceX, 0f, faceZ));

    /// <summary>A camera's spot: the point of the ground it looks at.</summary>
    static Spot Look(Vector3 at, bool atCottage = false) => new(at, at, atCottage);

    /// <summary>
    /// Must stay above Table: static fields are initialised in the order they are written, and
    /// Table's rows read this one.
    /// </summary>
    static readonly Vector3 Fountain = HomeTownScene.SquareCentre;

    /// <summary>
    /// Each row gives cut-scene, way-point and spot. Rows of one cut-scene share a holder, so a
    /// way-point's name need only be unique within its cut-scene. The last entry adds one camera
    /// row for each of the timed events' endings, all looking at the same point.
    /// </summary>
    static readonly (string CutScene, string WayPoint, Spot Spot)[] Table =
    [
        ("S1_ArriveInTown", "Duviv_MoveEnd_1", Cottage(0f, 4.6f, 0f, 3f)),
        ("S1_ArriveInTown", "Cam_MoveEnd_1", Look(new(0f, 0f, 3.5f), atCottage: true)),
        ("S2_OpenTheDoor", "Duviv_MoveEnd_1", Cottage(0f, 3.9f, 0f, 3f)),
        ("S3_SweepThePorch", "Duviv_Position_1", Cottage(1.4f, 4.5f, 0.9f, 3.9f)),
        ("S4_FeedTheCat", "Duviv_MoveEnd_1", Town(1.5f, 4.6f, 2.5f, 6f)),
        ("S5_MeetOlive", "Cam_MoveEnd_1", Look(HomeTownScene.GardenCentre)),
        ("S5_MeetOlive", "Cam_MoveEnd_2", Look(new(-3.4f, 0f, 3.8f), atCottage: true)),
        ("S6_FixTheWindow", "Kevin_MoveEnd_1", Cottage(-2.5f, 4.1f, -2.5f, 3f)),
        ("S7_PaintTheFence", "Duviv_MoveEnd_1", Town(-1.5f, -1.9f, -2.4f, -1.9f)),
        ("S7_PaintTheFence", "Kevin_MoveEnd_1", Town(-1.5f, -7.1f, -2.4f, -7.1f)),
        ("S7_PaintTheFence", "Cam_MoveEnd_1", Look(new(-2.4f, 0f, -4.5f))),
        ("S8_PlantTheGarden_1", "Olive_MoveEnd_1", Town(-4.8f, -1.8f, -4.8f, -4.5f)),
        ("S8_PlantTheGarden_1", "Cam_MoveEnd_1", Look(HomeTownScene.GardenCentre)),
        ("S8_PlantTheGarden_2", "Cam_MoveEnd_1", Look(HomeTownScene.GardenCentre)),
        ("S9_RepairTheRoof_1", "Kevin_MoveEnd_1", Cottage(3.2f, 4.3f, 3.2f, 3f)),
        ("S9_RepairTheRoof_2", "Cam_MoveEnd_1", Look(new(0f, 0f, 0f), atCottage: true)),
        ("S10_LadyUrsulasTea", "Duviv_MoveEnd_1", Town(Fountain.X + 2.4f, Fountain.Z - 3.4f, Fountain.X + 2f, Fountain.Z - 4.8f)),
        ("S11_AuntDoloresPies", "AuntDolores_MoveEnd_1", Cottage(-1.2f, 5.6f, 0f, 4.6f)),
        ("S11_AuntDoloresPies", "Cam_MoveEnd_1", Look(new(1.2f, 0f, 4.2f), atCottage: true)),
        ("S12_CleanTheFountain_1", "Duviv_MoveEnd_1", Town(Fountain.X, Fountain.Z + 2.2f, Fountain.X, Fountain.Z)),
        ("S13_PostmansParcel", "Postman_MoveEnd_1", Cottage(2.4f, 5.8f, 2.4f, 4.6f)),
        ("S14_OlivesBench", "Olive_MoveEnd_1", Town(8f, -1.9f, 9.2f, -2.8f)),
        ("S14_OlivesBench", "Kevin_MoveEnd_1", Town(8f, -3.9f, 9.2f, -2.8f)),
        ("S16_PhilipsLamps_1", "Philip_MoveEnd_1", Town(0.6f, -8.4f, -0.4f, -9.4f)),
        ("S16_PhilipsLamps_2", "Cam_MoveEnd_1", Look(Fountain)),
        ("S17_SharonsStall", "Sharon_MoveEnd_1", Town(Fountain.X + 2.9f, Fountain.Z + 4.4f, Fountain.X + 4.6f, Fountain.Z + 4.4f)),
        ("S17_SharonsStall", "Cam_MoveEnd_1", Look(Fountain + new Vector3(3.8f, 0f, 4.4f))),
        ("S18_NameCat", "Duviv_MoveEnd_1", Town(-5.6f, -8.6f, -6.3f, -10.1f)),
        ("S19_ZavivoMovesIn", "Zavivo_Position_1", Cottage(0.9f, 4.3f, 0f, 4.6f)),
        ("S19_ZavivoMovesIn", "Cam_MoveEnd_1", Look(new(1.4f, 0f, 4.3f), atCottage: true)),
        ("S20_BuildTheBandstand_1", "Kevin_MoveEnd_1", Town(2.6f, -6.4f, 1.2f, -7.8f)),
        ("S20_BuildTheBandstand_1", "Cam_MoveEnd_1", Look(new(1.2f, 0f, -7.8f))),
        ("S20_BuildTheBandstand_2", "Cam_MoveEnd_1", Look(Fountain + new Vector3(-3.8f, 0f, -3.8f))),
        ("S21_StringTheLanterns", "Philip_MoveEnd_1", Town(Fountain.X - 1.8f, Fountain.Z + 1.6f, Fountain.X, Fountain.Z)),
        ("S21_StringTheLanterns", "Duviv_MoveEnd_1", Town(Fountain.X + 1.8f, Fountain.Z + 1.6f, Fountain.X, Fountain.Z)),
        ("S23_InviteTheTown", "Postman_MoveEnd_1", Town(3.5f, 2.4f, 3.5f, 1.2f)),
        ("S24_TheFestival", "Cam_MoveEnd_1", Look(Fountain + new Vector3(-2.5f, 0f, -1.5f))),
        .. Events.TownEventsScene.Endings.Select(static ending => (ending, "Cam_MoveEnd_1", Look(Events.TownEventsScene.CameraLook))),
    ];

    /// <summary>
    /// Built from Table, so it has to be declared after it; above it, Table would still be null
    /// here.
    /// </summary>
    static readonly HashSet<(string, string)> Named = [.. Table.Select(static w => (w.CutScene, w.WayPoint))];

    /// <summary>
    /// Both names must match exactly, case included; an unknown pair gives false.
    /// </summary>
    public static bool Has(string cutSceneId, string wayPoint) => Named.Contains((cutSceneId, wayPoint));

    /// <summary>Builds the holders under the town's root; the camera's way-points take its height and turn from <paramref name="eye"/>.</summary>
    public static Node Build(Node town, Node cottage, Node eye, Vector3 look)
    {
        var holders = new Node(HolderName) { Layer = town.Layer };
        holders.SetParent(town);
        // The offset from the looked-at ground point to the camera. Adding it to another ground
        // point centres that point in the same view, so look must be the point the eye is aimed at
        // now.
        var back = eye.Position - look;
        foreach (var (cutScene, name, spot) in Table)
        {
            // The first row of a cut-scene makes its holder and later rows find it again.
            var holder = holders.FindChild(cutScene) ?? Layers.Child(holders, cutScene);
            var wayPoint = Layers.Child(holder, name);
            // Cottage spots go through the house's position and turn, then drop to ground height;
            // town spots are used as written.
            var at = spot.AtCottage ? cottage.TransformPoint(spot.At) with { Y = 0f } : spot.At;
            // The prefix decides the branch, not how the spot was made. A Look spot under another
            // name would be placed on the ground with a turn of 0, as its two points are equal.
            if (name.StartsWith(CutSceneCompiler.Camera + "_", StringComparison.Ordinal))
            {
                wayPoint.Position = at + back;
                wayPoint.Rotation = eye.Rotation;
                continue;
            }
            var faces = (spot.AtCottage ? cottage.TransformPoint(spot.Faces) with { Y = 0f } : spot.Faces) - at;
            wayPoint.Position = at;
            // Atan2 takes X first because a turn of 0 faces +Z. Duviv in S7_PaintTheFence stands
            // at x -1.5 and faces x -2.4 at the same z, so the direction is (-0.9, 0) and the turn
            // is -90 degrees.
            wayPoint.EulerAngles = new Vector3(0f, MathF.Atan2(faces.X, faces.Z) * 180f / MathF.PI, 0f);
        }
        return holders;
    }
}
