using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wendelmoor.Desktop;

/// <summary>
/// How long ago the system started this process, and the log line that tells when the first frame was on screen: the
/// measure of a start that the player waits through, from the click that launched the game.
/// </summary>
public static partial class LaunchClock
{
    /// <summary>Milliseconds since the system started this process (its clock counts in hundredths of a second on Linux).</summary>
    public static double SinceLaunch()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>The line logged once the first frame was drawn and shown.</summary>
    public static string FirstFrameLine(double milliseconds) =>
        string.Create(CultureInfo.InvariantCulture, $"The first frame was shown {milliseconds:0} ms after launch.");

    /// <summary>The milliseconds a line of <see cref="FirstFrameLine"/> tells, wherever it stands in a log line; null for any other line.</summary>
    public static double? ReadFirstFrame(string line) =>
        FirstFramePattern().Match(line) is { Success: true } found ? double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    [GeneratedRegex(@"The first frame was shown (\d+) ms after launch\.")]
    private static partial Regex FirstFramePattern();
}
