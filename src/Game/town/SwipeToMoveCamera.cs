using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Town;

/// <summary>A finger drawn down the screen pushes the city camera forward along the path; the camera glides on, slows and settles, kept between the start and a few levels ahead.</summary>
public sealed class SwipeToMoveCamera : Component
{
    /// <summary>How far short of the far limit's button the camera stops.</summary>
    const float FarMargin = 13f;

    /// <summary>How many levels past the current one the player may look ahead.</summary>
    const int LookAhead = 10;

    public PhysicsBody? camRigidbody { get; init; }
    public float moveSpeed { get; init; } = 25f;

    public Vector3 origin, deltaPos, movePos;
    public Vector3 cameraMaxPos;

    LevelProgress? levelProgress;
    CityController? cityController;

    protected override void OnStarted()
    {
        levelProgress = LevelProgress.Instance;
        cityController = CityController.Instance;
    }

    public Vector3 GetCameraMaxPos()
    {
        if (levelProgress is null || cityController is null)
            return cameraMaxPos;
        var c = levelProgress.currentLevel;
        var m = levelProgress.GetMaxLevel();
        var last = m < c + LookAhead ? m : c + LookAhead;
        return cameraMaxPos = cityController.GetCityLevelButtonPosition(last);
    }

    protected override void OnUpdate()
    {
        if (EngineLoop.Current?.Input is { TouchCount: 1 } input)
        {
            var touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began)
                origin = new Vector3(touch.Position, 0f);
            else if (touch.Phase == TouchPhase.Moved)
            {
                deltaPos = origin - new Vector3(touch.Position, 0f);
                movePos = new Vector3(0f, 0f, deltaPos.Y * moveSpeed);
                origin = new Vector3(touch.Position, 0f);
                camRigidbody?.AddAcceleration(movePos);
            }
        }
        var far = MathF.Max(0f, GetCameraMaxPos().Z - FarMargin);
        var at = Node.Position;
        var held = Math.Clamp(at.Z, 0f, far);
        if (held != at.Z)
        {
            Node.Position = at with { Z = held };
            if (camRigidbody is not null)
                camRigidbody.Velocity = camRigidbody.Velocity with { Z = 0f };
        }
    }
}
