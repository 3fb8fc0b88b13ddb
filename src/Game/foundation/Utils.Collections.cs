namespace Vantrel.GameCore;

public static partial class Utils
{
    /// <summary>The element at the index, or none when the index lies outside the list.</summary>
    public static T? Get<T>(IReadOnlyList<T> collection, int index)
    {
        if (collection is null)
            throw new ArgumentNullException(nameof(collection), "Collection is null");
        return index >= 0 && index < collection.Count ? collection[index] : default;
    }

    public static bool IsNullOrEmpty<T>(IReadOnlyCollection<T>? collection) => collection is null || collection.Count == 0;

    /// <summary>The element with the smallest key; ties go to the first, and an empty sequence gives none.</summary>
    public static T? GetMin<T, TKey>(IEnumerable<T>? sequence, Func<T, TKey> key) where TKey : IComparable<TKey> =>
        Extreme(sequence, key, sign: -1);

    /// <summary>The element with the largest key; ties go to the first, and an empty sequence gives none.</summary>
    public static T? GetMax<T, TKey>(IEnumerable<T>? sequence, Func<T, TKey> key) where TKey : IComparable<TKey> =>
        Extreme(sequence, key, sign: 1);

    private static T? Extreme<T, TKey>(IEnumerable<T>? sequence, Func<T, TKey> key, int sign) where TKey : IComparable<TKey>
    {
        if (sequence is null)
            return default;
        var found = false;
        T? best = default;
        TKey? bestKey = default;
        foreach (var element in sequence)
        {
            var elementKey = key(element);
            if (!found || elementKey.CompareTo(bestKey!) * sign > 0)
                (found, best, bestKey) = (true, element, elementKey);
        }
        return best;
    }

    /// <summary>A new list with the two positions exchanged.</summary>
    public static List<T> Swap<T>(IReadOnlyList<T> collection, int from, int to)
    {
        if (collection is null)
            throw new ArgumentNullException(nameof(collection), "Collection is null");
        var result = collection.ToList();
        (result[from], result[to]) = (result[to], result[from]);
        return result;
    }

    public static int IndexOf<T>(T[]? array, T value)
    {
        if (array is null || array.Length == 0)
            throw new ArgumentException("Array is null or empty", nameof(array));
        return Array.IndexOf(array, value);
    }

    public static TValue? Get<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictionary, TKey key) =>
        dictionary.TryGetValue(key, out var value) ? value : default;

    public static void Set<TKey, TValue>(IDictionary<TKey, TValue> dictionary, TKey key, TValue value) => dictionary[key] = value;

    /// <summary>The value under the key, made and added first when the key is absent.</summary>
    public static TValue GetAndAdd<TKey, TValue>(IDictionary<TKey, TValue> dictionary, TKey key) where TValue : new()
    {
        if (!dictionary.TryGetValue(key, out var value))
            dictionary.Add(key, value = new TValue());
        return value;
    }

    /// <summary>A new dictionary without the pairs that meet the condition.</summary>
    public static Dictionary<TKey, TValue>? RemoveAll<TKey, TValue>(
        IReadOnlyDictionary<TKey, TValue>? dictionary, Func<KeyValuePair<TKey, TValue>, bool> condition) where TKey : notnull =>
        dictionary?.Where(pair => !condition(pair)).ToDictionary();

    public static void AddPairs<TKey, TValue>(IDictionary<TKey, TValue> original, IEnumerable<KeyValuePair<TKey, TValue>> source)
    {
        foreach (var (key, value) in source)
            original[key] = value;
    }
}
