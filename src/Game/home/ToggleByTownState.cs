using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Home;

/// <summary>Shows or hides its object when the home state becomes the one it watches; hidden, it hears nothing until something shows it again.</summary>
public sealed class ToggleByTownState : Component
{
    public C_HomeState.HomeState homeState { get; init; }
    public bool objectState { get; init; }

    protected override void OnEnabled() => C_HomeState.OnHomeStateChanged += Toggle;

    protected override void OnDisabled() => C_HomeState.OnHomeStateChanged -= Toggle;

    public void Toggle(C_HomeState.HomeState state)
    {
        if (state == homeState)
            Node.SetActive(objectState);
    }
}
