using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Board;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Session;

/// <summary>The board's view: its camera with the level's backdrop behind the board, and the board input that reads touches through it.</summary>
public static class BoardViewScene
{
    /// <summary>Quiet backdrops of the town, one a level in turn.</summary>
    public static readonly IReadOnlyList<string> Backdrops =
    [
        "Art/backdrops/day.svg", "Art/backdrops/meadow.svg", "Art/backdrops/seaside.svg",
        "Art/backdrops/dusk.svg", "Art/backdrops/snow.svg", "Art/backdrops/dawn.svg",
    ];

    private const float BackdropDistance = 60f;
    private const int BackdropOrder = -1000;

    /// <summary>How far the backdrop drifts against a board that scrolls, and the overscan that keeps its edges out of view while it does.</summary>
    private const float BackdropDrift = 0.35f;
    private static readonly Vector3 BackdropMargin = new(1.12f, 1.12f, 1f);

    /// <summary>Where the pre-level boosters' flights set off: the middle of the view's foot, under the board.</summary>
    private static readonly Vector2 SpawnPoint = new(0.5f, 0.12f);

    /// <summary>Builds the board's camera and input under the board's root, and the session's anchors in the board's world; the camera's node is returned switched off, for the board view to show.</summary>
    public static Node Build(Node parent, SessionAssistant session)
    {
        var eye = new Node("FieldCamera") { Position = new Vector3(0f, 0f, -15f) };
        var camera = eye.Add(new Camera { OrthographicSize = 5f, NearClip = 0.3f, FarClip = 100f, Depth = 0f, Background = Color.FromHex("#8fd0f0"), CullingMask = 1u });
        eye.Add(new GameCamera { margin = SlotRendererScene.Reach });

        var backdrop = new Node("Backdrop") { LocalPosition = new Vector3(0f, 0f, BackdropDistance) };
        var picture = backdrop.Add(new SpriteRenderer { Picture = Backdrops[0], SortingOrder = BackdropOrder });
        backdrop.Add(new ColoredBackground());
        backdrop.Add(new ParallaxTweenAnimator
        {
            parallaxCamera = camera,
            pivot = parent,
            start = -1f,
            end = 2f,
            position = true,
            startPosition = new Vector3(0f, -BackdropDrift, BackdropDistance),
            endPosition = new Vector3(0f, BackdropDrift, BackdropDistance),
            scale = true,
            startScale = BackdropMargin,
            endScale = BackdropMargin,
        });
        backdrop.SetParent(eye);
        eye.Add(new FieldBackground { fieldBackgroundImage = picture, view = camera, fieldBackgrounds = [.. Backdrops] });
        eye.SetParent(parent);

        var counter = new Node(BombsBonus.MovesCounterTag);
        counter.Add(new ObjectTag { tag = BombsBonus.MovesCounterTag });
        counter.Add(new MovesCounterAnchor { view = camera });
        counter.SetParent(parent);
        session.moveCounter = counter;

        var spawn = new Node("SingleBoosterSpawnPoint");
        spawn.Add(new ViewportAnchor { view = camera, point = SpawnPoint });
        spawn.SetParent(parent);
        session.singleBoosterSpawnPoint = spawn;

        var input = new Node("ControlAssistant");
        input.Add(new ControlAssistant { controlCamera = camera });
        input.SetParent(parent);
        eye.SetActive(false);
        return eye;
    }
}
