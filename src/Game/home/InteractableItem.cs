using Wendelmoor.Engine;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Home;

/// <summary>A prop of the town that the heroine walks to when it is tapped, and then says one of its lines about.</summary>
public sealed class InteractableItem : Component, IInteractable
{
    public string id { get; init; } = "";

    public string[] messages { get; private set; } = [];

    /// <summary>Where she stands to look at it, facing its way; without one she walks to the point that was tapped.</summary>
    public Node? movePoint { get; init; }

    /// <summary>The pose she strikes on arrival, by state name, if any.</summary>
    public string? animationClip { get; init; }

    /// <summary>The town input handles props; a prop does nothing of its own when tapped.</summary>
    public void OnInteracted()
    {
    }

    protected override void OnStarted()
    {
        if (DB_InteractableProp.Instance?.GetProp(id) is { } prop)
            messages = prop.speeches;
        else
            Log.Warning("No prop found, id : " + id);
    }
}
