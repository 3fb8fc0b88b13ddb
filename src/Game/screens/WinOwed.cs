using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>What a won level still owes the player: its coins, its level's rewards and its star, stored beside the raised level.</summary>
/// <remarks>
/// The level is raised the moment it is won, long before the winning panel has paid: a game closed in between would
/// lose the win's pay for good. So the debt is stored in the same frame as the raised level, each step of the panel
/// clears its share in the frame it pays, and what is left is paid at the next start.
/// </remarks>
public sealed record WinOwed(int level, int coins, bool rewards, bool star)
{
    public const string Key = "WIN_OWED";

    public bool IsSettled => coins <= 0 && !rewards && !star;

    /// <summary>The stored debt, or none when nothing is owed or the stored text is not one.</summary>
    public static WinOwed? Read(StoredSettings store)
    {
        if (!store.HasKey(Key))
            return null;
        var parts = store.GetText(Key).Split(';');
        if (parts.Length == 4 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var level)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var coins) && parts[2] is "0" or "1" && parts[3] is "0" or "1")
            return new WinOwed(level, coins, parts[2] == "1", parts[3] == "1");
        Log.Warning($"The stored win debt \"{store.GetText(Key)}\" cannot be read; nothing is paid for it.");
        store.DeleteKey(Key);
        return null;
    }

    /// <summary>Stores what is still owed, or forgets the debt once it is paid; the store is written at the end of the frame.</summary>
    public void Write(StoredSettings store)
    {
        if (IsSettled)
            store.DeleteKey(Key);
        else
            store.SetText(Key, string.Create(CultureInfo.InvariantCulture, $"{level};{coins};{(rewards ? 1 : 0)};{(star ? 1 : 0)}"));
        store.RequestSave();
    }
}
