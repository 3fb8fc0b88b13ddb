using Wendelmoor.Engine;

namespace Wendelmoor.Home;

/// <summary>One look of a piece of furniture: the models shown together for it, and their animators.</summary>
public sealed class UnlockableItemModelHolder : Component
{
    public Node[] models { get; init; } = [];

    /// <summary>The first animator of each model, taken when the holder is created; null for a model without one.</summary>
    public Animator?[] modelAnimators { get; private set; } = [];

    protected override void OnCreated() => modelAnimators = [.. models.Select(static m => m.GetComponentInChildren<Animator>(includeInactive: true))];

    public void ToggleAllModelActiveState(bool shown)
    {
        foreach (var model in models)
            model.SetActive(shown);
    }
}
