using Wendelmoor.Engine;
using Wendelmoor.Story;

namespace Wendelmoor.Home;

/// <summary>Town objects switched on or off when a cut-scene starts or ends; the two kinds differ only in which moment they hear.</summary>
public abstract class ToggleByCutScene : Component
{
    /// <summary>One object, and whether the named cut-scene shows it.</summary>
    public sealed record ToggleObj(string cutSceneId, bool toggleState, Node obj);

    public List<ToggleObj> toggleObjs { get; init; } = [];

    protected void Toggle(string cutSceneId)
    {
        foreach (var toggle in toggleObjs)
        {
            if (toggle.cutSceneId == cutSceneId)
                toggle.obj.SetActive(toggle.toggleState);
        }
    }
}

/// <summary>Sets its objects as a cut-scene starts, such as hiding what the scene's people will bring on.</summary>
public sealed class ToggleBeforeCutScene : ToggleByCutScene
{
    protected override void OnEnabled() => C_CutScene.OnCutSceneStarted += Toggle;

    protected override void OnDisabled() => C_CutScene.OnCutSceneStarted -= Toggle;
}

/// <summary>Sets its objects as a cut-scene ends: the town as that scene left it.</summary>
public sealed class ToggleAfterCutScene : ToggleByCutScene
{
    protected override void OnEnabled() => C_CutScene.OnCutSceneEnded += Toggle;

    protected override void OnDisabled() => C_CutScene.OnCutSceneEnded -= Toggle;
}
