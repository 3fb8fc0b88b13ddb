using System.Globalization;

namespace Wendelmoor.Profile;

/// <summary>The text of a spin's countdown: whole hours, however many, then minutes and seconds; "..." when there is nothing to count.</summary>
/// <remarks>A moment already passed, shown before its task has had its tick, reads as nothing left rather than as a negative time.</remarks>
static class SpinTimer
{
    public const string Unknown = "...";

    public static string Format(TimeSpan left)
    {
        left = left < TimeSpan.Zero ? TimeSpan.Zero : left;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)Math.Floor(left.TotalHours), left.Minutes, left.Seconds);
    }
}
