using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Events;

/// <summary>What a win still owes an event: the ladder's coins, the step it won and the present it reached (-1 for none).</summary>
/// <remarks>
/// Stored in the frame of the win, and each step of the panel clears its share in the frame it pays, so a game closed
/// during the panel pays the rest at its next start, and nothing is paid twice.
/// </remarks>
public sealed record EventOwed(int coins, bool step, int present)
{
    public bool IsSettled => coins <= 0 && !step && present < 0;

    /// <summary>The debt stored under the key, or none when nothing is owed or the text is not one (which is logged and forgotten).</summary>
    public static EventOwed? Read(StoredSettings store, string key)
    {
        if (!store.HasKey(key))
            return null;
        var parts = store.GetText(key).Split(';');
        if (parts.Length == 3 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var coins)
            && parts[1] is "0" or "1" && int.TryParse(parts[2], CultureInfo.InvariantCulture, out var present))
            return new EventOwed(coins, parts[1] == "1", present);
        Log.Warning($"The stored debt {key} = \"{store.GetText(key)}\" cannot be read; nothing is paid for it.");
        store.DeleteKey(key);
        return null;
    }

    /// <summary>Stores what is still owed, or forgets the debt once it is paid.</summary>
    public void Write(StoredSettings store, string key)
    {
        if (IsSettled)
            store.DeleteKey(key);
        else
            store.SetText(key, string.Create(CultureInfo.InvariantCulture, $"{coins};{(step ? 1 : 0)};{present}"));
        store.RequestSave();
    }
}
