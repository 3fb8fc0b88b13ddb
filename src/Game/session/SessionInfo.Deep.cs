using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals;

namespace Wendelmoor.Session;

public sealed partial class SessionInfo
{
    /// <summary>Slot spacings a second at which the camera follows a deep level's window.</summary>
    private const float DeepScrollSpeed = 5f;

    /// <summary>Moves a deep level's visible window as its first unfinished deep goal asks; answers whether it was set.</summary>
    /// <remarks>Forced, it resets the window and the active slots even when the goal asks for no move.</remarks>
    public bool DeepIndexUpdate(bool force)
    {
        if (!_design.deep)
            return false;
        if (goals.FirstOrDefault(goal => goal is IDeepLevelGoal && !goal.IsComplete()) is not IDeepLevelGoal deepGoal)
            return false;
        var index = Math.Clamp(deepGoal.ChangeDeepIndex() + deepIndex, 0, _design.deepHeight - _design.height);
        if (index == deepIndex && !force)
            return false;
        deepIndex = index;
        _activeArea = Window(deepIndex);
        Slot.CalculateActiveSlots();
        if (!force && GameCamera.main is { } camera && SceneObject.Exists(camera))
            camera.ShowDeepField(DeepScrollSpeed);
        return true;
    }
}
