namespace Vantrel.GameCore;

public static partial class Utils
{
    /// <summary>
    /// The checksum stored beside the profile and the session. Each term wraps as a 32-bit product, the first
    /// multiplication before the second, because stored checksums were made that way and must still verify.
    /// </summary>
    public static double CheckSum(string text)
    {
        var sum = 0d;
        var previous = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            int unit = text[i - 1];
            var term = unchecked((previous + 1) * i * (unit + 1));
            sum += term;
            previous = unit;
        }
        return sum;
    }
}
