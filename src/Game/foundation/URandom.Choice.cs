namespace Vantrel.GameCore;

public sealed partial class URandom
{
    /// <summary>One weighted outcome; the weight is relative to the others of its list.</summary>
    public sealed record Event<T>(T info, float probability);

    /// <summary>Weighted actions of which <see cref="InvokeCase"/> runs one.</summary>
    public sealed class Case(params Event<Action>[] events) : List<Event<Action>>(events);

    /// <summary>
    /// Walks the list taking each weight off a draw scaled to the total; a draw on a boundary goes to the earlier
    /// outcome, and rounding past the end gives none.
    /// </summary>
    public T? ValueByProbability<T>(IReadOnlyList<Event<T>>? events, string? key = null)
    {
        if (events is null || events.Count == 0)
            return default;
        if (events.Count == 1)
            return events[0].info;
        var total = 0f;
        foreach (var outcome in events)
            total += outcome.probability;
        var rest = total * Value(key);
        foreach (var outcome in events)
        {
            rest -= outcome.probability;
            if (rest <= 0)
                return outcome.info;
        }
        return default;
    }

    public T? ValueByWeight<T>(IEnumerable<T> collection, Func<T, float> getWeight, string? key = null)
    {
        ArgumentNullException.ThrowIfNull(collection);
        ArgumentNullException.ThrowIfNull(getWeight);
        var items = collection as IReadOnlyList<T> ?? [.. collection];
        if (items.Count == 0)
            return default;
        var total = 0f;
        foreach (var item in items)
            total += getWeight(item);
        var rest = Range(0f, total, key);
        foreach (var item in items)
        {
            rest -= getWeight(item);
            if (rest <= 0)
                return item;
        }
        return default;
    }

    public void InvokeCase(Case choices, string? key = null) => ValueByProbability(choices, key)?.Invoke();
}
