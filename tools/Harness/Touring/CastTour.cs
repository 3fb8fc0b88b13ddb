/*
 * Builds tour screens that show characters in a grid before a camera of their own. Each screen
 * lets the game run 30 frames, then hands LineUp a turn and a list of character, body animation,
 * face and optional prop. LineUp adds the camera, sizes the grid from the length of the list,
 * places the characters under the camera, and only then starts animations and faces. The camera
 * draws one layer alone, so a character left off it would not show.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Story;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Harness;

/// <summary>The story's characters lined up on a backdrop of their own, to judge their looks from the front and the side, and the heroine's poses.</summary>
public static class CastTour
{
    const int Layer = 20;

    static readonly (string Body, string Face, string? Prop)[] Poses =
    [
        ("BreathingIdle", "Idle", null), ("GirlWalk", "Talking", null), ("Wave", "Smile", null), ("Jump", "Laugh", null),
        ("LookAtPhone", "Idle", "Phone"), ("Selfie", "Smile", "SelfiePhone"), ("Yawn", "Surprised", null), ("TalkOnPhone", "Talking", "Phone"),
        ("Reading", "Sad", "Letter"), ("SitOnChair", "Angry", null), ("Talk", "Talking", null), ("Shake", "Sad", null),
    ];

    public static IEnumerable<TourScreen> Screens =>
    [
        new("cast", "the story's ten characters from the front in two rows, each in its own coat, build and face",
            game => LineUp(game.Frames(30), turn: 0f, [.. CastLooks.Looks.Select(static l => (l.Id, "Idle", "Talking", (string?)null))])),
        new("cast-side", "the same ten from the side, walking",
            game => LineUp(game.Frames(30), turn: 90f, [.. CastLooks.Looks.Select(static l => (l.Id, "GirlWalk", "Idle", (string?)null))])),
        new("duviv", "the heroine in twelve poses and faces: idles, walk, wave, jump, phone, selfie, yawn, a call, the letter, sitting, talking",
            game => LineUp(game.Frames(30), turn: 20f, [.. Poses.Select(static p => (CharacterId.Duviv, p.Body, p.Face, p.Prop))]), Settles: false),
    ];

    /// <summary>Stands the characters in rows of four or five; each model turns below its squashed root, so a side view keeps its depth.</summary>
    static void LineUp(Driver game, float turn, (CharacterId Id, string Body, string Face, string? Prop)[] cast)
    {
        var eye = game.Scene.Add("CastCamera");
        eye.Layer = Layer;
        eye.LocalPosition = new Vector3(0f, 0f, -500f);
        // The orthographic size is half the view's height, so one unit is one reference pixel and
        // the grid below is laid out in those pixels.
        eye.Add(new Camera
        {
            OrthographicSize = GameScreen.ReferenceHeight / 2f,
            NearClip = 1f,
            FarClip = 1000f,
            Depth = 50f,
            CullingMask = 1u << Layer,
            Background = Color.FromHex("#cfe8f2"),
        });
        // Ten characters stand five to a row and twelve stand four to a row; rounding up gives (10
        // + 4) / 5 = 2 rows and (12 + 3) / 4 = 3.
        var perRow = cast.Length > 10 ? 4 : 5;
        var rows = (cast.Length + perRow - 1) / perRow;
        var scale = 1700f / rows / 2.1f;
        var built = new List<(StoryCharacter Character, string Body, string Face, string? Prop)>();
        for (var i = 0; i < cast.Length; i++)
        {
            var character = CastLooks.Create(cast[i].Id) ?? throw new DriverFailure($"{cast[i].Id} could not be built.");
            var row = i / perRow;
            // Columns are centred on x = 0: five to a row run from -400 to 400 in steps of 200.
            // Rows go downwards, so two rows put their roots at y = -20 and -920.
            character.Node.LocalPosition = new Vector3((i % perRow - (perRow - 1) / 2f) * 1000f / perRow, 880f - 1800f / rows * (row + 1), 500f);
            character.Node.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            character.Node.LocalScale = new Vector3(scale, scale, 1f);
            character.body.Node.LocalEulerAngles = new Vector3(0f, turn, 0f);
            character.Node.SetParent(eye);
            Layers.SetDeep(character.Node, Layer);
            built.Add((character, cast[i].Body, cast[i].Face, cast[i].Prop));
        }
        game.Frames(1);
        foreach (var (character, body, face, prop) in built)
        {
            character.body.Play(body);
            character.face.ChangeFace(face);
            if (prop is not null)
                character.Prop(prop)?.SetActive(true);
        }
        // Game time passes here so that the poses are under way when LineUp returns.
        game.Seconds(0.8f);
    }
}
