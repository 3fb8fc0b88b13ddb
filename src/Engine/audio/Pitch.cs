/*
 * Turns a written note into hertz by counting its semitones from A4 and raising 2 to a twelfth of
 * that count.
 */
namespace Wendelmoor.Engine;

/// <summary>Reads note names such as "A4", "F#3" or "Bb5" as frequencies in equal temperament, A4 being 440 Hz.</summary>
public static class Pitch
{
    /// <summary>
    /// Semitones above C for the letters A to G, as the octave number changes at C.
    /// </summary>
    static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7];

    public static bool TryParse(string text, out double frequency)
    {
        frequency = 0;
        if (text.Length < 2)
            return false;
        var letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G')
            return false;
        var semitone = Steps[letter - 'A'];
        var at = 1;
        for (; at < text.Length && text[at] is '#' or 'b'; at++)
            semitone += text[at] == '#' ? 1 : -1;
        if (!int.TryParse(text.AsSpan(at), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave)
            || octave is < 0 or > 9)
            return false;
        // Bb5 gives 11 - 1 - 9 + 12 = 13 semitones, so about 932.33 Hz.
        var fromA4 = semitone - 9 + ((octave - 4) * 12);
        frequency = 440 * Math.Pow(2, fromA4 / 12.0);
        return true;
    }
}
