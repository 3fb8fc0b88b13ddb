using System.Collections;
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Home;

/// <summary>
/// The town's touch input: one finger drags the camera over the town, two pinch its zoom (the engine turns the wheel into a pinch), and a tap
/// makes a cat react or sends the heroine to a prop, where she turns, says a line and strikes its pose. Off while a level, a
/// cut-scene or a panel stands in front of the town.
/// </summary>
public sealed class C_HomeInput : Component
{
    public static C_HomeInput? Instance { get; private set; }

    public float cameraMoveSpeed = 5f;
    public float cameraAcceleration { get; init; } = 6f;
    public Vector2 minMaxSpeed { get; init; } = new(0.02f, 0.06f);
    public Vector2 minMaxPositionX { get; init; } = new(-20f, 20f);
    public Vector2 minMaxPositionZ { get; init; } = new(-20f, 20f);
    public float orthoZoomSpeed { get; init; } = 0.01f;
    public Vector2 orthoMinMaxZoom { get; init; } = new(5f, 13f);
    public float persZoomSpeed { get; init; } = 0.1f;
    public Vector2 persMinMaxZoom { get; init; } = new(30f, 70f);
    public NavAgent? mainCharacter { get; set; }
    public WalkingDriver? mainCharacterAnimController { get; set; }
    public DuvivIdleController? duvivIdle { get; set; }
    public Animator? duvivAnim { get; set; }
    public float dragThreshold { get; init; } = 30f;
    public uint interactable { get; init; } = Physics.AllLayers;

    public Node? trTownCamera { get; private set; }
    public Camera? townCamera { get; private set; }
    public Vector2 touchStartPos, currentTouchPos, previousTouchPos;
    public bool draggedPassThreshold { get; private set; }
    public bool inputEnabled { get; private set; }
    public InteractableItem? lastInteractableItem { get; private set; }
    public bool reachedItem { get; private set; }

    protected override void OnCreated()
    {
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        C_HomeState.OnHomeStateChanged += Toggle;
    }

    protected override void OnDestroyed()
    {
        if (Instance != this)
            return;
        Instance = null;
        C_HomeState.OnHomeStateChanged -= Toggle;
        if (mainCharacterAnimController is not null)
            mainCharacterAnimController.OnReachDestinationEvent -= OnReachInteractableItem;
    }

    protected override void OnStarted()
    {
        townCamera = CameraHolder.Instance?.townCamera;
        trTownCamera = townCamera?.Node;
        if (mainCharacterAnimController is not null)
            mainCharacterAnimController.OnReachDestinationEvent += OnReachInteractableItem;
    }

    public void Toggle(C_HomeState.HomeState homeState) => inputEnabled = homeState == C_HomeState.HomeState.Home;

    protected override void OnUpdate()
    {
        if (!inputEnabled || townCamera is null || EngineLoop.Current is not { } loop)
            return;
        var input = loop.Input;
        if (input.TouchCount == 2)
        {
            var (a, b) = (input.GetTouch(0), input.GetTouch(1));
            var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            Pinch(before - Vector2.Distance(a.Position, b.Position));
        }
        if (TouchDetect.TouchEnd())
            Tap(loop);
    }

    /// <summary>Zooms by a pinch that closed the fingers by <paramref name="closing"/> pixels: closing zooms out, spreading zooms in.</summary>
    public void Pinch(float closing)
    {
        if (townCamera is null)
            return;
        if (townCamera.Orthographic)
            townCamera.OrthographicSize = Math.Clamp(townCamera.OrthographicSize + closing * orthoZoomSpeed, orthoMinMaxZoom.X, orthoMinMaxZoom.Y);
        else
            townCamera.FieldOfView = Math.Clamp(townCamera.FieldOfView + closing * persZoomSpeed, persMinMaxZoom.X, persMinMaxZoom.Y);
    }

    void Tap(EngineLoop loop)
    {
        if (draggedPassThreshold)
        {
            draggedPassThreshold = false;
            return;
        }
        if (loop.Interface.IsPointerOverUi())
            return;
        var hit = Physics.Raycast(TouchDetect.RayFromScreenToTouchPosition(townCamera!), float.PositiveInfinity, interactable);
        if (hit.Node is not { } node)
            return;
        foreach (var reacting in node.GetComponents<IInteractable>())
            reacting.OnInteracted();
        if (node.GetComponent<InteractableItem>() is { } item)
            WalkTo(item, hit.Point);
    }

    /// <summary>Sends the heroine to a prop; a second tap on the prop she already reached has her say another line where she stands.</summary>
    public void WalkTo(InteractableItem item, Vector3 tapped)
    {
        if (item != lastInteractableItem)
        {
            reachedItem = false;
            lastInteractableItem = item;
            mainCharacter?.SetDestination(item.movePoint?.Position ?? tapped);
        }
        else if (reachedItem)
        {
            OnReachInteractableItem();
        }
    }

    protected override void OnLateUpdate()
    {
        if (!inputEnabled || trTownCamera is null)
            return;
        if (TouchDetect.TouchStart())
        {
            touchStartPos = currentTouchPos = previousTouchPos = TouchDetect.TouchPosition;
            cameraMoveSpeed = minMaxSpeed.X;
        }
        else if (TouchDetect.Touching() && EngineLoop.Current?.Input.TouchCount == 1)
        {
            Drag(TouchDetect.TouchPosition, Time.Delta);
        }
    }

    /// <summary>One frame of a one-finger drag to <paramref name="touch"/>: the camera slides along the screen's axes turned by 45°, faster the longer it goes.</summary>
    public void Drag(Vector2 touch, float seconds)
    {
        currentTouchPos = touch;
        if (!draggedPassThreshold)
        {
            var moved = currentTouchPos - touchStartPos;
            // Past the threshold on either axis the touch is a drag: a straight pan along one axis must not send the heroine off when it lets go.
            draggedPassThreshold = MathF.Abs(moved.X) > dragThreshold || MathF.Abs(moved.Y) > dragThreshold;
        }
        var d = currentTouchPos - previousTouchPos;
        if (d != Vector2.Zero && trTownCamera is not null)
        {
            cameraMoveSpeed = Math.Clamp(cameraMoveSpeed + cameraAcceleration * seconds, minMaxSpeed.X, minMaxSpeed.Y);
            var at = trTownCamera.Position;
            var x = at.X + (d.X - d.Y) * cameraMoveSpeed * seconds;
            var z = at.Z + (d.X + d.Y) * cameraMoveSpeed * seconds;
            trTownCamera.Position = new Vector3(Math.Clamp(x, minMaxPositionX.X, minMaxPositionX.Y), at.Y, Math.Clamp(z, minMaxPositionZ.X, minMaxPositionZ.Y));
        }
        else
        {
            cameraMoveSpeed = minMaxSpeed.X;
        }
        previousTouchPos = currentTouchPos;
    }

    /// <summary>She has stopped walking: at a prop she says one of its lines, turns its way and strikes its pose.</summary>
    public void OnReachInteractableItem()
    {
        if (!inputEnabled || lastInteractableItem is not { } item)
            return;
        reachedItem = true;
        if (item.messages.Length > 0)
            C_SpeechBubble.Instance?.ShowSpeechBubble(CharacterId.Duviv.ToString(), item.messages[Chance.Range(0, item.messages.Length)]);
        if (item.movePoint is not null && mainCharacter is not null)
            mainCharacter.Node.Rotation = item.movePoint.Rotation;
        if (item.animationClip is { Length: > 0 } clip)
            duvivAnim?.CrossFade(clip, 0.1f);
    }

    public IEnumerator DuvivBackToIdle(float delay)
    {
        yield return Wait.Seconds(delay);
        duvivAnim?.CrossFade("BreathingIdle", 0.1f);
    }

    [ResetOnBoot]
    static void ResetInstance() => Instance = null;
}
