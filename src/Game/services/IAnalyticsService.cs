namespace Wendelmoor.Services;

/// <summary>The analytics and push-message service as the game uses it; its answers may come on a later frame, or never.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks what the service needs on this device and reports whether it is available.</summary>
    void CheckDependencies(Action<DependencyStatus> done);

    void SetCollectionEnabled(bool enabled);

    void LogAppOpen();

    void LogEvent(string name, params AnalyticsParameter[] parameters);

    void Subscribe(string topic, Action<TopicOutcome> done);

    void Unsubscribe(string topic, Action<TopicOutcome> done);

    /// <summary>A new registration token: the service's own secret, which the game never writes anywhere.</summary>
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}
