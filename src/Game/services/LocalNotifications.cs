using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Services;

/// <summary>
/// The game's reminders on the device: each is set by its id for a moment of network time, in the player's language,
/// and asked of the device only when its moment or text changed. While the player has notifications off, none is set.
/// </summary>
public static class LocalNotifications
{
    public const string LivesId = "lives", MissYouId = "i-miss-you-{0}";
    public const string LivesTitle = "notifications/lives-title", LivesMessage = "notifications/lives-message";
    public const string MissYouTitle = "notifications/i-miss-you-title", MissYouMessage = "notifications/i-miss-you-message{0}";

    /// <summary>The reminders sent while the player is away, by the days after the next free spin: one, three and seven.</summary>
    public static readonly int[] MissYouDays = [1, 3, 7];

    static readonly Dictionary<string, (string title, string message, DateTimeOffset at)> asked = new(StringComparer.Ordinal);

    static LocalNotifications() => Vantrel.GameCore.BootResets.Register(static () => asked.Clear());

    /// <summary>The keys of the reminders' texts, which the language file must hold.</summary>
    public static IEnumerable<string> RequriedLocalizationKeys() =>
        [LivesTitle, LivesMessage, MissYouTitle, .. MissYouDays.Select((_, i) => string.Format(System.Globalization.CultureInfo.InvariantCulture, MissYouMessage, i + 1))];

    static bool Muted => EngineLoop.Current?.Store.GetInt(S_Firebase.NotificationMuteKey) == 1;

    /// <summary>Sets a reminder for a moment of network time; nothing while the time is unknown.</summary>
    public static void Set(string id, string titleKey, string messageKey, DateTime networkTime)
    {
        if (EngineLoop.Current?.Notifications is not { } device || !TrueTime.IsKnown)
            return;
        if (Muted)
        {
            Cancel(id);
            return;
        }
        // Whole minutes, so that the two clocks' drift from frame to frame asks nothing of the device.
        var at = Time.Device.GetUtcNow() + (networkTime - TrueTime.Now);
        at = new DateTimeOffset(at.Ticks - at.Ticks % TimeSpan.TicksPerMinute, TimeSpan.Zero);
        var text = (Phrase(titleKey), Phrase(messageKey), at);
        if (asked.TryGetValue(id, out var before) && before == text)
            return;
        asked[id] = text;
        device.Schedule(id, text.Item1, text.Item2, at);
    }

    public static void Cancel(string id)
    {
        if (EngineLoop.Current?.Notifications is not { } device || !asked.Remove(id))
            return;
        device.Cancel(id);
    }

    /// <summary>Sets every reminder afresh, or cancels them all, as the player switches notifications on or off.</summary>
    public static void Refresh()
    {
        if (CurrentUser.main is not { } user)
            return;
        user.lifeSystem.UpdateNotification();
        user.dailySpin.UpdateNotification();
    }

    static string Phrase(string key) => LocalizationAssistant.main is { } language ? language[key] : key;
}
