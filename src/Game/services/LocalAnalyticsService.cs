using System.Text;
using System.Text.Json;
using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>
/// The analytics service the game ships with: nothing leaves the machine; every event, topic change and app open that a
/// real service would have received becomes one JSON line of the analytics journal in the data folder.
/// </summary>
public sealed class LocalAnalyticsService(IJournal journal) : StandInService, IAnalyticsService
{
    public const string JournalName = "analytics.jsonl";

    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    public void CheckDependencies(Action<DependencyStatus> done) =>
        Reply(() =>
        {
            done(DependencyStatus.Available);
            TokenReceived?.Invoke("local-registration-token");
        }, () => done(DependencyStatus.UnavailableOther));

    public void SetCollectionEnabled(bool enabled) => Write(json => json.WriteBoolean("collection", enabled));

    public void LogAppOpen() => Write(json => json.WriteString("event", "app_open"));

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Write(json =>
    {
        json.WriteString("event", name);
        if (parameters.Length == 0)
            return;
        json.WriteStartObject("parameters");
        foreach (var parameter in parameters)
        {
            if (parameter.Number is { } number)
                json.WriteNumber(parameter.Name, number);
            else
                json.WriteString(parameter.Name, parameter.Text);
        }
        json.WriteEndObject();
    });

    public void Subscribe(string topic, Action<TopicOutcome> done) => Change("subscribe", topic, done);

    public void Unsubscribe(string topic, Action<TopicOutcome> done) => Change("unsubscribe", topic, done);

    /// <summary>A topic change lands in the journal when the service answers that it was made.</summary>
    void Change(string what, string topic, Action<TopicOutcome> done) =>
        Reply(() =>
        {
            Write(json => json.WriteString(what, topic));
            done(TopicOutcome.Completed);
        }, () => done(new TopicOutcome(false, ["Unknown: the local service refused the topic"])));

    /// <summary>Delivers a push message, as the service does when one arrives.</summary>
    public void Deliver(PushMessage message) => MessageReceived?.Invoke(message);

    void Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("at", Time.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            body(json);
            json.WriteEndObject();
        }
        journal.Append(Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
