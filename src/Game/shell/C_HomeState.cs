using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Whether the town takes touch input (<see cref="HomeState.Home"/>) or a level, a cut-scene or a panel stands in front of it.</summary>
public static class C_HomeState
{
    public enum HomeState
    {
        Home = 0,
        Standby = 1,
    }

    public delegate void HomeStateChanged(HomeState newState);

    public static HomeState currentState { get; private set; } = HomeState.Standby;

    public static HomeState CurrentState => currentState;

    /// <summary>Raised on every change, also to the state it already was; listeners run in the order they were added.</summary>
    public static event HomeStateChanged? OnHomeStateChanged;

    public static void ChangeHomeState(HomeState newState)
    {
        currentState = newState;
        OnHomeStateChanged?.Invoke(newState);
    }

    [ResetOnBoot]
    static void Reset()
    {
        currentState = HomeState.Standby;
        OnHomeStateChanged = null;
    }
}
