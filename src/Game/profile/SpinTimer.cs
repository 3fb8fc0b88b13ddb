using System.Globalization;

namespace Wendelmoor.Profile;

/// <summary>The text of a spin's countdown: whole hours, however many, then minutes and seconds; "..." when there is nothing to count.</summary>
static class SpinTimer
{
    public const string Unknown = "...";

    public static string Format(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)Math.Floor(left.TotalHours), left.Minutes, left.Seconds);
}
