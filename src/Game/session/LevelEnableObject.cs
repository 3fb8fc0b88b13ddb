using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>Shows scene objects only once the player has reached their level.</summary>
/// <remarks>The objects are set when the scene starts, so a level won during a visit shows its objects at the next start.</remarks>
public sealed class LevelEnableObject : Component
{
    /// <summary>The first one created.</summary>
    public static LevelEnableObject? Instance => Sole<LevelEnableObject>.Instance;

    public List<LevelBoundedObject> levelBoundedObjects { get; init; } = [];

    public void Refresh()
    {
        if (LevelProgress.Instance is not { } progress)
            return;
        foreach (var bounded in levelBoundedObjects)
            bounded.obj.SetActive(progress.currentLevel >= bounded.levelRequired);
    }

    protected override void OnCreated() => Sole<LevelEnableObject>.Claim(this);

    protected override void OnStarted() => Refresh();

    protected override void OnDestroyed()
    {
        Sole<LevelEnableObject>.Release(this);
    }
}
