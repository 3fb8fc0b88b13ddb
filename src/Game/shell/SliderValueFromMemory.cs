using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Sets a slider to a number kept in the stored settings each time it shows; 0 where none is stored.</summary>
public sealed class SliderValueFromMemory(StoredSettings store) : Component
{
    public string key { get; init; } = "";
    public required Slider slider { get; init; }

    protected override void OnEnabled() => slider.SetWithoutNotify(store.GetFloat(key));
}
