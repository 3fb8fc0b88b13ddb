using Wendelmoor.Engine;

namespace Vantrel.GameCore;

public static partial class Utils
{
    /// <summary>A uniformly random element from the engine's random source, or none from an empty list.</summary>
    public static T? GetRandom<T>(IReadOnlyList<T> collection) =>
        collection.Count == 0 ? default : collection[Chance.Range(0, collection.Count)];

    public static T? GetRandom<T>(IEnumerable<T> sequence) => GetRandom(sequence as IReadOnlyList<T> ?? [.. sequence]);

    /// <summary>An element chosen by a seeded draw, so the same seed and key choose the same element.</summary>
    public static T? GetRandom<T>(IEnumerable<T> sequence, URandom random, string? key = null)
    {
        var items = sequence as IReadOnlyList<T> ?? [.. sequence];
        return items.Count == 0 ? default : items[random.Range(0, items.Count - 1, key)];
    }

    /// <summary>That many distinct elements, chosen at random and given back in the collection's own order.</summary>
    public static List<T> GetRandom<T>(IReadOnlyList<T> collection, int count)
    {
        if (count <= 0 || collection.Count == 0)
            return [];
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, collection.Count);
        var chosen = new bool[collection.Count];
        for (var left = count; left > 0;)
        {
            var index = Chance.Range(0, collection.Count);
            if (!chosen[index])
                (chosen[index], left) = (true, left - 1);
        }
        return [.. collection.Where((_, index) => chosen[index])];
    }

    /// <summary>
    /// A new list in a random cyclic order: every element leaves its place once there are two or more. The draws come
    /// from the given generator, so a seeded shuffle repeats, or from the engine's random source.
    /// </summary>
    public static List<T> Unsort<T>(IReadOnlyList<T> collection, URandom? random = null)
    {
        var order = Enumerable.Range(0, collection.Count).ToArray();
        for (var i = order.Length - 1; i >= 1; i--)
        {
            var j = random?.Range(0, i - 1) ?? Chance.Range(0, i);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return [.. order.Select(index => collection[index])];
    }

    /// <summary>A new dictionary with the same pairs, kept in a random cyclic order.</summary>
    public static OrderedDictionary<TKey, TValue> Unsort<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictionary, URandom? random = null)
        where TKey : notnull =>
        new(Unsort(dictionary.ToList(), random));
}
