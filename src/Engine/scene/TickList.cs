namespace Wendelmoor.Engine;

/// <summary>A list that a frame walks while its items come and go: removal leaves a hole, and holes are closed between walks.</summary>
/// <remarks>Each item keeps its slot through <c>setSlot</c>, so removal costs nothing; items added during a walk wait for the next one.</remarks>
internal sealed class TickList<T>(Action<T, int> setSlot) where T : class
{
    T?[] items = new T?[64];
    int count, holes, walking;

    public int Count => count - holes;

    public void Add(T item)
    {
        if (count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        setSlot(item, count);
        items[count++] = item;
    }

    public void Remove(T item, int slot)
    {
        if (slot < 0 || slot >= count || items[slot] != item)
            return;
        items[slot] = null;
        setSlot(item, -1);
        holes++;
    }

    /// <summary>Visits the items present when the walk began, in the order they were added.</summary>
    public void Walk(Action<T> visit)
    {
        walking++;
        try
        {
            var end = count;
            for (var i = 0; i < end; i++)
            {
                if (items[i] is { } item)
                    visit(item);
            }
        }
        finally
        {
            walking--;
        }
        if (walking == 0 && holes > 0)
            Compact();
    }

    public void Clear()
    {
        for (var i = 0; i < count; i++)
        {
            if (items[i] is { } item)
                setSlot(item, -1);
        }
        Array.Clear(items, 0, count);
        count = holes = 0;
    }

    void Compact()
    {
        var to = 0;
        for (var from = 0; from < count; from++)
        {
            if (items[from] is not { } item)
                continue;
            if (to != from)
            {
                items[to] = item;
                setSlot(item, to);
            }
            to++;
        }
        Array.Clear(items, to, count - to);
        count = to;
        holes = 0;
    }
}
