using Wendelmoor.Engine;

namespace Wendelmoor.Home;

/// <summary>Gives the screens that look at the town the scene's town camera; the first one created is the one they find.</summary>
public sealed class CameraHolder : Component
{
    public static CameraHolder? Instance { get; private set; }

    public Camera? townCamera { get; init; }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    [ResetOnBoot]
    static void ResetInstance() => Instance = null;
}
