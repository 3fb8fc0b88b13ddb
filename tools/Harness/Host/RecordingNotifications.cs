using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>The headless host's local notifications: it keeps what the game has scheduled, by id, so a test can read what the device would show and when.</summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    /// <summary>One notification as the game scheduled it.</summary>
    public sealed record Scheduled(string title, string message, DateTimeOffset at);

    readonly Dictionary<string, Scheduled> scheduled = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Scheduled> Pending => scheduled;

    /// <summary>How many times the game asked, scheduling or cancelling; a game that asks every frame shows here.</summary>
    public int Requests { get; private set; }

    public void Schedule(string id, string title, string message, DateTimeOffset at)
    {
        Requests++;
        scheduled[id] = new Scheduled(title, message, at);
    }

    public void Cancel(string id)
    {
        Requests++;
        scheduled.Remove(id);
    }
}
