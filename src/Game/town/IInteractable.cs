namespace Wendelmoor.Town;

/// <summary>Anything the player can tap in the town or a room.</summary>
public interface IInteractable
{
    void OnInteracted();
}
