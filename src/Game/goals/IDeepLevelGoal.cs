namespace Wendelmoor.Goals;

/// <summary>Which way the visible window of a deep level travels.</summary>
public enum DeepLevelDirection
{
    Down = 0,
    Up = 1,
}

/// <summary>A goal that scrolls the visible window of a deep level.</summary>
public interface IDeepLevelGoal
{
    DeepLevelDirection GetDirection();

    /// <summary>The rows by which the window should move now; 0 for none.</summary>
    int ChangeDeepIndex();
}
