using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

public static partial class Kit
{
    /// <summary>A canvas of its own under the root, drawn over everything of lower depth by an orthographic camera that sees only its layer.</summary>
    public static Node OverlayCanvas(Node root, int layer, float depth)
    {
        var eye = new Node("Camera") { Layer = layer, LocalPosition = new Vector3(0f, 0f, -100f) };
        var camera = ScreenCamera(eye, depth, layer);
        eye.SetParent(root);
        var canvas = new Node("Canvas") { Layer = layer };
        canvas.Add(new Canvas { Camera = camera, PlaneDistance = 50f });
        canvas.SetParent(root);
        return canvas;
    }

    /// <summary>
    /// An orthographic camera on the eye that frames the whole 1080×1920 canvas from 100 units in front of it; with a layer
    /// it sees only that layer, and by default it draws over what lies below without clearing it.
    /// </summary>
    public static Camera ScreenCamera(Node eye, float depth, int? layer = null, CameraClear clear = CameraClear.DepthOnly) =>
        eye.Add(new Camera
        {
            OrthographicSize = GameScreen.ReferenceHeight / 2f,
            NearClip = 1f,
            FarClip = 200f,
            Depth = depth,
            CullingMask = layer is { } only ? 1u << only : uint.MaxValue,
            Clear = clear,
        });
}
