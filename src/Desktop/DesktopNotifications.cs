using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// The desktop's stand-in for local notifications: a desktop has no notification centre that the window library reaches,
/// so each notification the game schedules or cancels is written to the log, where a tester sees what a phone would show.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications
{
    public void Schedule(string id, string title, string message, DateTimeOffset at) =>
        Log.Info($"Notification \"{id}\" at {at.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)}: {title} - {message}");

    public void Cancel(string id) => Log.Info($"Notification \"{id}\" cancelled.");
}
