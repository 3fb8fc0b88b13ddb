using Vantrel.GameCore;

namespace Wendelmoor.Profile;

/// <summary>Reads the player's profile from the device as the game scene is created, and holds the counts a new player starts with.</summary>
public sealed class ProfileAssistant : AssistantBase<ProfileAssistant>
{
    /// <summary>The first-start inventory, set in the scene; an item missing from a profile takes its count from here.</summary>
    public List<InitialItem> firstStartInventory { get; init; } = [];

    protected override void OnCreated() => CurrentUser.main = UserUtils.ReadProfileFromDevice();
}
