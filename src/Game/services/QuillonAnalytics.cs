using System.Reflection;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>
/// The hub of the game's internal analytics events: a component raises an event by name, with a sum or segments, and
/// the hub hands it to every integration while its switch is on. Errors of the engine's log become events too.
/// </summary>
public sealed class QuillonAnalytics : AssistantBase<QuillonAnalytics>
{
    private static LogHook? hook;

    /// <summary>The switch: while off, no integration receives anything.</summary>
    public bool log = true;

    /// <summary>Stored settings of integrations, set in the scene.</summary>
    public List<IAnalyticsIntegration.Parameters> parameters = [];

    public List<IAnalyticsIntegration> integrations { get; private set; } = [];

    protected override void OnCreated()
    {
        if (hook is null)
            Log.AddSink(hook = new LogHook());
        integrations = [.. IAnalyticsIntegration.allTypes.Select(Make)];
        foreach (var integration in integrations)
            integration.Initialize();
    }

    private IAnalyticsIntegration Make(Type type) =>
        parameters.FirstOrDefault(stored => stored.typeName == type.FullName) is { } stored
            ? IAnalyticsIntegration.Deserialize(stored) ?? (IAnalyticsIntegration)Activator.CreateInstance(type)!
            : (IAnalyticsIntegration)Activator.CreateInstance(type)!;

    public static void Event(string eventName) => Raise(integration => integration.Event(eventName));

    public static void Event(string eventName, float sum) => Raise(integration => integration.Event(eventName, sum));

    public static void Event(string eventName, Dictionary<string, string> segmentation) =>
        Raise(integration => integration.Event(eventName, segmentation));

    public static void Event(string eventName, string[] keys) => Raise(integration => integration.Event(eventName, keys));

    public static void Event(string eventName, float sum, string[] keys) => Raise(integration => integration.Event(eventName, sum, keys));

    private static void Raise(Action<IAnalyticsIntegration> send)
    {
        if (!Exists(main) || !main.log)
            return;
        foreach (var integration in main.integrations)
            send(integration);
    }

    /// <summary>Turns the log's errors into "Error" events, on whichever thread logged them.</summary>
    private sealed class LogHook : ILogSink
    {
        private static readonly string version =
            typeof(QuillonAnalytics).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

        public void Write(in LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                Event("Error", ["Condition:" + entry.Message, "Stack Trace:" + entry.StackTrace, "Version:" + version]);
        }
    }

    [ResetOnBoot]
    private static void ResetHook()
    {
        if (hook is not null)
            Log.RemoveSink(hook);
        hook = null;
    }
}
