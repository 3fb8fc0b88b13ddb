namespace Wendelmoor.Services;

/// <summary>How a topic's subscription or unsubscription ended, with the service's errors when it failed.</summary>
public readonly record struct TopicOutcome(bool Canceled, IReadOnlyList<string> Errors)
{
    public static TopicOutcome Completed => new(false, []);

    public bool Faulted => Errors.Count > 0;
}
