using System.Globalization;

namespace Wendelmoor.Session;

public sealed partial class SessionInfo
{
    /// <summary>The key-value segments of the session's events on the event hub, each a key followed directly by its value.</summary>
    public string[] SessionEventKeys() =>
    [
        Segment("Level Number:", level),
        Segment("Score:", score),
    ];

    private static string Segment(string key, int value) => key + value.ToString(CultureInfo.InvariantCulture);
}
