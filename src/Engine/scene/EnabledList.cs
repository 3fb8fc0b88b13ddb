namespace Wendelmoor.Engine;

/// <summary>The enabled components of one kind, in the order they were enabled, each given a number that says when.</summary>
internal sealed class EnabledList<T> where T : class
{
    long enabled;

    public List<T> Items { get; } = [];

    /// <summary>Adds a component as it is enabled and returns its number, higher than any before it since the last <see cref="Clear"/>.</summary>
    public long Add(T item)
    {
        Items.Add(item);
        return ++enabled;
    }

    public void Remove(T item) => Items.Remove(item);

    public void Clear()
    {
        Items.Clear();
        enabled = 0;
    }
}
