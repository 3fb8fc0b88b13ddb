using System.Collections;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Services;

/// <summary>
/// The game's link to the analytics and push-message service: once the service reports itself available it collects,
/// hears the app open, subscribes the push topics the player can use, and sends the game's events; events raised before
/// that are dropped or queued, as each one's kind says.
/// </summary>
public sealed partial class S_Firebase(StoredSettings store, IAnalyticsService service) : RunLongInstance<S_Firebase>
{
    public const string NotificationMuteKey = "NOTIFICATION_MUTE";

    /// <summary>How often the queued events are looked at, in seconds.</summary>
    public const float DelayedEventSeconds = 10f;

    /// <summary>The push topics the game knows, in order; set in the scene.</summary>
    public List<string> topics { get; init; } = [];

    /// <summary>When each topic may be subscribed; a topic with no condition never is. Features add theirs in the scene.</summary>
    public Dictionary<string, Func<bool>> topicConditions { get; init; } = new(StringComparer.Ordinal);

    public bool firebaseInitialized { get; private set; }

    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

    /// <summary>Events raised before the service was ready that wait to be sent, oldest first.</summary>
    public List<string> delayEventList { get; } = [];

    public DateTime startSessionTime { get; private set; }

    public int notificationValue { get; private set; }

    public bool isNotificationMute => notificationValue == 1;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Instance != this)
            return;
        notificationValue = store.GetInt(NotificationMuteKey);
    }

    protected override void OnStarted()
    {
        Log.Info("Analytics: checking the service.");
        service.CheckDependencies(OnDependencyChecked);
        StartRoutine(DelayedEvents());
    }

    protected override void OnDestroyed()
    {
        service.TokenReceived -= OnTokenReceived;
        service.MessageReceived -= OnMessageReceived;
        base.OnDestroyed();
    }

    void OnDependencyChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all analytics dependencies: {status}");
            return;
        }
        firebaseInitialized = true;
        service.SetCollectionEnabled(true);
        service.LogAppOpen();
        Log.Info("2. Analytic Done");
        SetUpMessaging();
    }

    void SetUpMessaging()
    {
        service.TokenReceived += OnTokenReceived;
        service.MessageReceived += OnMessageReceived;
        if (isNotificationMute)
            UnsubscribeAll();
        else
            SubscribeEligible();
        Log.Info("3. Messaging Done");
    }

    /// <summary>Whether a topic's feature is open to the player now; "news" always is, a topic nobody gave a condition never.</summary>
    public bool IsEligible(string topic) => topicConditions.TryGetValue(topic, out var condition) && condition();

    void SubscribeEligible()
    {
        foreach (var topic in topics.Where(IsEligible))
        {
            Log.Info("Subscribing: " + topic);
            service.Subscribe(topic, outcome => Report("Subscribe ", topic, outcome));
        }
    }

    void UnsubscribeAll()
    {
        foreach (var topic in topics)
            service.Unsubscribe(topic, outcome => Report("Unsubscribe ", topic, outcome));
    }

    /// <summary>A topic change that failed is only told: the game goes on either way.</summary>
    static void Report(string what, string topic, TopicOutcome outcome)
    {
        if (outcome.Canceled)
        {
            Log.Info(what + topic + " canceled.");
            return;
        }
        if (!outcome.Faulted)
        {
            Log.Info(what + topic + " completed");
            return;
        }
        Log.Warning(what + topic + " encounted an error.");
        foreach (var error in outcome.Errors)
            Log.Warning("Error." + error);
    }

    /// <summary>The settings panel's notification switch; while the service is not ready it changes nothing.</summary>
    public void MuteNotification()
    {
        if (!firebaseInitialized)
            return;
        store.SetInt(NotificationMuteKey, isNotificationMute ? 0 : 1);
        store.RequestSave();
        notificationValue = store.GetInt(NotificationMuteKey);
        if (isNotificationMute)
            UnsubscribeAll();
        else
            SubscribeEligible();
        LocalNotifications.Refresh();
    }

    /// <summary>The token is the service's secret: only its arrival is told.</summary>
    void OnTokenReceived(string token) => Log.Info("Received a registration token.");

    static void OnMessageReceived(PushMessage message)
    {
        Log.Info("Received a new message");
        if (message.Title is not null || message.Body is not null)
        {
            Log.Info("notification title: " + message.Title);
            Log.Info("notification body: " + message.Body);
        }
        if (message.From.Length > 0)
            Log.Info("from: " + message.From);
        if (message.Link is not null)
            Log.Info("link: " + message.Link);
        if (message.Data.Count == 0)
            return;
        Log.Info("data:");
        foreach (var (key, value) in message.Data)
            Log.Info("-" + key + ": " + value);
    }

    /// <summary>Every ten seconds, once the service is ready, sends each queued event once, in the order raised.</summary>
    IEnumerator DelayedEvents()
    {
        while (true)
        {
            yield return Wait.RealSeconds(DelayedEventSeconds);
            if (!firebaseInitialized)
                continue;
            var queued = delayEventList.ToList();
            delayEventList.Clear();
            foreach (var name in queued)
            {
                service.LogEvent(name);
                Log.Info("SUCCESSFULLY logged " + name);
            }
        }
    }
}
