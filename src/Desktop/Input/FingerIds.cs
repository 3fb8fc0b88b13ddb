namespace Wendelmoor.Desktop;

/// <summary>Gives each finger on the glass the lowest free pointer id from 1 up (the mouse is 0), kept from its press to its release.</summary>
public sealed class FingerIds
{
    readonly Dictionary<ulong, int> held = [];

    public int Press(ulong finger)
    {
        if (held.TryGetValue(finger, out var known))
            return known;
        var id = 1;
        while (held.ContainsValue(id))
            id++;
        held[finger] = id;
        return id;
    }

    /// <summary>The id of a finger that is down, or null for one whose press was never seen.</summary>
    public int? Find(ulong finger) => held.TryGetValue(finger, out var id) ? id : null;

    public int? Release(ulong finger) => held.Remove(finger, out var id) ? id : null;
}
