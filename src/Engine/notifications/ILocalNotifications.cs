namespace Wendelmoor.Engine;

/// <summary>The device's local notifications: short messages it shows at a moment of its own clock, also while the game is closed.</summary>
/// <remarks>A notification is known by its id: scheduling an id again replaces the earlier one, and cancelling it removes it.</remarks>
public interface ILocalNotifications
{
    void Schedule(string id, string title, string message, DateTimeOffset at);

    void Cancel(string id);
}
