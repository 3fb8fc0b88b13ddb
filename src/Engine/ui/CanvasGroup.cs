namespace Wendelmoor.Engine;

/// <summary>Fades a whole interface subtree and can make it ignore the pointer, as a panel does while it arrives.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the controls below respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below can be hit by the pointer at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
