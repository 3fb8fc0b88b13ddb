using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Harness;

/// <summary>The story's ten characters lined up on a backdrop of their own, from the front and from the side, to judge their looks.</summary>
public static class CastTour
{
    const int Layer = 20;
    const float Scale = 250f;

    public static IEnumerable<TourScreen> Screens =>
    [
        new("cast", "the story's ten characters from the front in two rows, each in its own coat, build and face",
            game => LineUp(game.Frames(30), turn: 0f, state: "Idle")),
        new("cast-side", "the same ten from the side, walking",
            game => LineUp(game.Frames(30), turn: 90f, state: "GirlWalk")),
    ];

    /// <summary>Turns each model below its squashed root, so that a side view keeps its depth.</summary>
    static void LineUp(Driver game, float turn, string state)
    {
        var eye = game.Scene.Add("CastCamera");
        eye.Layer = Layer;
        eye.LocalPosition = new Vector3(0f, 0f, -500f);
        eye.Add(new Camera
        {
            OrthographicSize = GameScreen.ReferenceHeight / 2f,
            NearClip = 1f,
            FarClip = 1000f,
            Depth = 50f,
            CullingMask = 1u << Layer,
            Background = Color.FromHex("#cfe8f2"),
        });
        var looks = CastLooks.Looks;
        for (var i = 0; i < looks.Length; i++)
        {
            var character = CastLooks.Create(looks[i].Id) ?? throw new DriverFailure($"{looks[i].Id} could not be built.");
            var row = i / 5;
            character.Node.LocalPosition = new Vector3(-420f + 210f * (i % 5), 120f - 620f * row, 500f);
            character.Node.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            character.body.Node.LocalEulerAngles = new Vector3(0f, turn, 0f);
            character.Node.LocalScale = new Vector3(Scale, Scale, 1f);
            character.Node.SetParent(eye);
            Layers.SetDeep(character.Node, Layer);
            if (character.body.HasState(state))
                character.body.Play(state);
            character.face.ChangeFace("Talking");
        }
        game.Seconds(0.7f);
    }
}
