using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>A tap on the street that lands on a level's paw presses that button, if it is the one that can be pressed; a drag presses nothing.</summary>
public sealed class CityInput : Component
{
    /// <summary>How far, in screen pixels, a finger may travel and still count as a tap.</summary>
    const float TapSlop = 24f;

    public Camera? cityCamera { get; init; }
    public uint buttonLayers { get; init; } = Physics.AllLayers;

    protected override void OnUpdate()
    {
        if (cityCamera is null || !TouchDetect.TouchEnd() || EngineLoop.Current?.Input is not { } input)
            return;
        var touch = input.GetTouch(0);
        if ((touch.Position - touch.StartPosition).Length() > TapSlop || EngineLoop.Current.Interface.IsPointerOverUi(touch.Id))
            return;
        var hit = Physics.Raycast(cityCamera, touch.Position, buttonLayers);
        if (hit.Node?.GetComponentInParent<CityLevelButton>() is { Pressable: true } button)
            button.OnClick();
    }
}
