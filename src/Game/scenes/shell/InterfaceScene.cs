using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Shell;

/// <summary>The game scene's interface: its camera, its canvas, the pages' panels below the two message boxes, and the assistant that shows pages.</summary>
public static class InterfaceScene
{
    /// <summary>The layer the interface camera alone draws.</summary>
    public const int Layer = 5;

    public const string HomePage = "Home";

    public static UIAssistant Build(Node parent)
    {
        var eye = new Node("UICamera") { Layer = Layer, LocalPosition = new Vector3(0f, 0f, -100f) };
        var camera = eye.Add(new Camera
        {
            OrthographicSize = Engine.GameScreen.ReferenceHeight / 2f,
            NearClip = 1f,
            FarClip = 200f,
            Depth = 10f,
            CullingMask = 1u << Layer,
            Clear = CameraClear.DepthOnly,
        });
        eye.SetParent(parent);

        var canvas = new Node("Canvas") { Layer = Layer };
        canvas.Add(new Canvas { Camera = camera, PlaneDistance = 50f });
        var pages = new Node("Pages") { Layer = Layer };
        pages.Add(new UiRect().Stretch());
        pages.SetParent(canvas);
        var welcome = WelcomeScene.Build(pages);
        var boxes = new Node("MessageBoxes") { Layer = Layer };
        boxes.Add(new UiRect().Stretch());
        boxes.SetParent(canvas);
        MessageBoxScene.BuildInfoPanel(boxes);
        MessageBoxScene.BuildFieldInfoPanel(boxes);

        var assistant = canvas.Add(new UIAssistant
        {
            pages =
            [
                new UIAssistant.Page { name = HomePage, panels = [welcome], default_page = true, soundtrack = "Home" },
            ],
        });
        canvas.SetParent(parent);
        return assistant;
    }
}
