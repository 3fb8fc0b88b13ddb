using Wendelmoor.Services;

namespace Wendelmoor.Tests.Game.Services;

/// <summary>An analytics back-end that keeps the names of the events the hub hands it, to be joined to a running game's hub.</summary>
public sealed class HeardEvents : IAnalyticsIntegration
{
    public readonly List<string> names = [];

    public override string GetName() => "heard";

    public override void Event(string eventName) => names.Add(eventName);

    /// <summary>Joins a new back-end to the game's hub.</summary>
    public static HeardEvents Join()
    {
        var heard = new HeardEvents();
        QuillonAnalytics.main!.integrations.Add(heard);
        return heard;
    }
}
