/*
 * Reads the instrument, note, part and track lines of a recipe into the reader's state. Read hands
 * each method the words of its line, or the whole text for a track, and the results go to the
 * instrument table, the current variant or the open part. Lines depend on earlier ones: an
 * instrument must be defined before a note or track names it, and a track needs a part already
 * open. Times stay in beats here, and a malformed line throws through Fail or Error.
 */
namespace Wendelmoor.Engine;

public static partial class RecipeParser
{
    sealed partial class Reader
    {
        void ReadInstrument(string[] words)
        {
            if (words.Length < 3)
                Fail("an instrument needs a name and a wave: instrument NAME WAVE [key=value...]");
            var name = words[1];
            if (instruments.ContainsKey(name))
                Fail($"the instrument '{name}' is defined twice");
            // Enum.TryParse also takes numbers, so a wave written as "3" is refused by the second
            // test.
            if (!Enum.TryParse<Waveform>(words[2], ignoreCase: true, out var wave) || int.TryParse(words[2], out _))
                Fail($"unknown wave '{words[2]}'; expected sine, triangle, square, saw, fm, pluck or noise");
            var instrument = new Instrument(name, wave);
            // Settings apply left to right, so a key given twice keeps its last value.
            foreach (var setting in words.Skip(3))
                instrument = Set(instrument, setting);
            instruments[name] = instrument;
        }

        Instrument Set(Instrument instrument, string setting)
        {
            var equals = setting.IndexOf('=');
            // Refuses a missing '=' (index -1), an empty key (index 0) and an empty value.
            if (equals <= 0 || equals == setting.Length - 1)
                Fail($"'{setting}' is not key=value");
            var key = setting[..equals];
            var value = setting[(equals + 1)..];
            return key switch
            {
                "gain" => instrument with { Gain = NonNegative(value, key) },
                "pan" => instrument with { Pan = InRange(value, key, -1, 1) },
                "attack" => instrument with { Attack = NonNegative(value, key) },
                "decay" => instrument with { Decay = NonNegative(value, key) },
                "sustain" => instrument with { Sustain = InRange(value, key, 0, 1) },
                "release" => instrument with { Release = NonNegative(value, key) },
                "ratio" => instrument with { Ratio = Positive(value, key) },
                "index" => instrument with { Index = NonNegative(value, key) },
                "indexdecay" => instrument with { IndexDecay = Positive(value, key) },
                "damping" => instrument with { Damping = InRange(value, key, 0, 1) },
                "pitch" => instrument with { Pitch = ReadCurve(value, key) },
                "vibrato" => instrument with { Vibrato = NonNegative(value, key) },
                "rate" => instrument with { VibratoRate = Positive(value, key) },
                "detune" => instrument with { Detune = Number(value, key) },
                "lowpass" => instrument with { Lowpass = ReadCurve(value, key) },
                "highpass" => instrument with { Highpass = ReadCurve(value, key) },
                "bandpass" => instrument with { Bandpass = ReadCurve(value, key) },
                "q" => instrument with { Resonance = Positive(value, key) },
                _ => throw Error($"unknown setting '{key}'"),
            };
        }

        void ReadNote(string[] words)
        {
            if (words.Length is < 5 or > 6)
                Fail("a note reads: note INSTRUMENT AT NOTE BEATS [VELOCITY]");
            var instrument = Find(words[1]);
            var start = NonNegative(words[2], "start");
            var velocity = words.Length == 6 ? NonNegative(words[5], "velocity") : 1;
            // An open part takes the note; before the first part, or after a song or variant line,
            // it goes to the variant itself.
            var notes = part?.Notes ?? Current.Notes;
            foreach (var frequency in Chord(words[3]))
                notes.Add(new BeatNote(instrument, start, frequency, Positive(words[4], "length"), velocity));
        }

        void ReadPart(string[] words)
        {
            if (words.Length is < 2 or > 3)
                Fail("a part reads: part NAME [BEATS]");
            // Names need to be unique only within a variant, since Current.Parts starts empty in
            // each.
            if (Current.Parts.Any(p => p.Name == words[1]))
                Fail($"the part '{words[1]}' is defined twice");
            part = new Part(words[1], words.Length == 3 ? Positive(words[2], "part length") : null);
            Current.Parts.Add(part);
        }

        void ReadTrack(string text)
        {
            if (part is null)
                Fail("a track belongs to a part; start one with 'part NAME'");
            // Read comes here only when the text holds a colon, so the index is never -1.
            var colon = text.IndexOf(':');
            var head = text[..colon].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (head.Length != 2)
                Fail("a track reads: INSTRUMENT STEPS-PER-BEAT: NOTES");
            var instrument = Find(head[0]);
            // Beats per step: "4" gives 0.25, and "3/2" gives 2/3.
            var step = 1 / StepsPerBeat(head[1]);
            var at = 0.0;
            var notes = new List<BeatNote>();
            // Indices into notes of the chord still sounding, kept so that "-" can lengthen its
            // notes by replacing them.
            var held = new List<int>();
            foreach (var token in text[(colon + 1)..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            {
                switch (token)
                {
                    case "|":
                        // A bar line takes no time: continue skips the advance of at and leaves
                        // the held notes alone.
                        continue;
                    case "-":
                        if (held.Count == 0)
                            Fail("'-' holds a note, but no note sounds before it");
                        // At 4 steps per beat, "C4 - -" ends with a hold of 0.75 beats.
                        foreach (var index in held)
                            notes[index] = notes[index] with { Hold = notes[index].Hold + step };
                        break;
                    case ".":
                        // After a rest nothing is held, so a "-" straight after it fails.
                        held.Clear();
                        break;
                    default:
                        held.Clear();
                        // The mark is stripped before Chord reads the names, so "C4+E4!" makes
                        // both notes louder.
                        var (names, velocity) = Accent(token);
                        foreach (var frequency in Chord(names))
                        {
                            held.Add(notes.Count);
                            notes.Add(new BeatNote(instrument, at, frequency, step, velocity));
                        }
                        break;
                }
                at += step;
            }
            // A length of zero would also keep the repeat loop in Part.Sounding from ever
            // advancing.
            if (at == 0)
                Fail("the track has no steps");
            // The length counts trailing rests, so a repeated track keeps its time.
            part.Tracks.Add((notes, at));
        }

        /// <summary>A trailing "!" makes a note louder and a trailing "?" softer, so a line can breathe.</summary>
        static (string Notes, double Velocity) Accent(string token) => token[^1] switch
        {
            '!' => (token[..^1], 1.25),
            '?' => (token[..^1], 0.6),
            _ => (token, 1),
        };

        /// <summary>
        /// Splits at the first slash, so a second one ends up in the divisor and fails as a number.
        /// </summary>
        double StepsPerBeat(string text)
        {
            var slash = text.IndexOf('/');
            if (slash < 0)
                return Positive(text, "steps per beat");
            return Positive(text[..slash], "steps per beat") / Positive(text[(slash + 1)..], "steps per beat");
        }
    }
}
