using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>A device-clock date and time kept in the stored settings as the invariant culture's general text, "0" meaning none.</summary>
/// <remarks>A text that cannot be read is logged and counts as none, so one damaged value never ends a feature for good.</remarks>
public static class StoredDate
{
    public const string None = "0";

    public static string Text(DateTime moment) => moment.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>The stored moment, or none when the key holds "0", nothing, or a text that is no date (which is logged with <paramref name="complaint"/>).</summary>
    public static DateTime? Read(StoredSettings store, string key, string complaint)
    {
        var text = store.GetText(key, None);
        if (text == None || text.Length == 0)
            return null;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
            return moment;
        Log.Error($"{complaint} ({key} = \"{text}\")");
        return null;
    }
}
