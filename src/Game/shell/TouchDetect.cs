using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Reads the first finger on the screen (the held mouse is one) as a start, a hold or an end, with its position and a ray into the scene.</summary>
public static class TouchDetect
{
    static Touch? First => EngineLoop.Current?.Input is { TouchCount: > 0 } input ? input.GetTouch(0) : null;

    public static bool TouchStart() => First is { Phase: TouchPhase.Began };

    public static bool Touching() => First is { Phase: TouchPhase.Moved or TouchPhase.Stationary };

    /// <summary>Whether the touch was lifted this frame; a cancelled touch is no end.</summary>
    public static bool TouchEnd() => First is { Phase: TouchPhase.Ended };

    /// <summary>The touch's place on the game's picture, in pixels; ask only after one of the three tests found a touch.</summary>
    public static Vector2 TouchPosition => First?.Position ?? Vector2.Zero;

    public static Ray RayFromScreenToTouchPosition(Camera camera) => camera.ScreenPointToRay(TouchPosition);

    /// <summary>The world point under the touch at a distance in front of the camera.</summary>
    public static Vector3 ScreenToWorld(Camera camera, float distanceFromCamera) =>
        camera.ScreenToWorldPoint(new Vector3(TouchPosition, distanceFromCamera));
}
