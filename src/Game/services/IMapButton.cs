using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>Anything on the level map that a tap presses.</summary>
public abstract class IMapButton : Component
{
    public abstract void OnClick();
}
