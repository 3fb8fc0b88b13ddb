using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Home;

/// <summary>Gives the screens that look at the town the scene's town camera; the first one created is the one they find.</summary>
public sealed class CameraHolder : Component
{
    public static CameraHolder? Instance => Sole<CameraHolder>.Instance;

    public Camera? townCamera { get; init; }

    protected override void OnCreated() => Sole<CameraHolder>.Claim(this);

    protected override void OnDestroyed()
    {
        Sole<CameraHolder>.Release(this);
    }
}
