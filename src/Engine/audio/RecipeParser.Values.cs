/*
 * Turns the words of recipe lines into checked values: numbers within limits, curves, chord
 * frequencies and instruments already defined. Number does the parsing, and Positive and InRange
 * add their limits on top of it. A value that does not pass throws a RecipeException with the line
 * the reader holds at that moment, so line must be set before these are called.
 */
using System.Globalization;

namespace Wendelmoor.Engine;

public static partial class RecipeParser
{
    sealed partial class Reader
    {
        List<double> Chord(string text)
        {
            var frequencies = new List<double>();
            foreach (var name in text.Split('+'))
            {
                if (!Pitch.TryParse(name, out var frequency))
                    Fail($"'{name}' is not a note; write a letter, an optional # or b, and an octave, as in C4, F#3 or Bb5");
                frequencies.Add(frequency);
            }
            return frequencies;
        }

        Instrument Find(string name) =>
            instruments.TryGetValue(name, out var instrument) ? instrument : throw Error($"unknown instrument '{name}'; define it with an instrument line first");

        Curve ReadCurve(string text, string key)
        {
            // A plain number is a curve that stays at one value; an '@' anywhere means a list of
            // points.
            if (!text.Contains('@'))
                return Curve.Constant(Number(text, key));
            var points = new List<(double, double)>();
            foreach (var point in text.Split(','))
            {
                var at = point.Split('@');
                if (at.Length != 2)
                    Fail($"{key}: '{point}' is not VALUE@SECONDS");
                points.Add((NonNegative(at[1], key), Number(at[0], key)));
            }
            return new Curve(points);
        }

        double Number(string text, string what)
        {
            // IsFinite refuses NaN, which would slip past the limit tests below because its
            // comparisons are false.
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
                Fail($"{what}: '{text}' is not a number");
            return value;
        }

        double NonNegative(string text, string what) => InRange(text, what, 0, double.MaxValue);

        double Positive(string text, string what)
        {
            var value = Number(text, what);
            if (value <= 0)
                Fail($"{what}: {text} must be above 0");
            return value;
        }

        double InRange(string text, string what, double low, double high)
        {
            var value = Number(text, what);
            if (value < low || value > high)
                Fail(high == double.MaxValue ? $"{what}: {text} must not be below {low}" : $"{what}: {text} must lie between {low} and {high}");
            return value;
        }

        void Expect(string[] words, int count, string form)
        {
            if (words.Length != count)
                Fail($"this line reads: {form}");
        }

        RecipeException Error(string reason) => new(file, line, reason);

        /// <summary>
        /// Tells the compiler that nothing runs after a failed check, so that part counts as not
        /// null further down in ReadTrack.
        /// </summary>
        [System.Diagnostics.CodeAnalysis.DoesNotReturn]
        void Fail(string reason) => throw Error(reason);
    }
}
