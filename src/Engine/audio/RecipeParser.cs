using System.Globalization;

namespace Wendelmoor.Engine;

/// <summary>Reads the text form of sound recipes (see <c>docs/content.md</c>): instruments, single notes, parts of step tracks, a song order and variants.</summary>
public static class RecipeParser
{
    const double DefaultTempo = 60;

    public static SoundRecipe Parse(string file, string text)
    {
        var reader = new Reader(file);
        var lineNumber = 0;
        var lastRead = 1;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;
            var line = WithoutComment(rawLine).Trim();
            if (line.Length == 0)
                continue;
            reader.Read(lineNumber, line);
            lastRead = lineNumber;
        }
        return reader.Finish(lastRead);
    }

    /// <summary>A comment runs from a "#" that starts a word to the end of the line; the "#" of a sharp note such as F#4 is no comment.</summary>
    static string WithoutComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                return line[..i];
        }
        return line;
    }

    /// <summary>A note as written: times in beats.</summary>
    readonly record struct BeatNote(Instrument Instrument, double Start, double Frequency, double Hold, double Velocity);

    /// <summary>A named block of notes placed in sequence by the song line; in a part of declared length, a shorter track repeats to fill it.</summary>
    sealed class Part(string name, double? length)
    {
        public string Name { get; } = name;

        public List<BeatNote> Notes { get; } = [];

        public List<(List<BeatNote> Notes, double Length)> Tracks { get; } = [];

        public double? DeclaredLength { get; } = length;

        public double Length => DeclaredLength ?? Math.Max(
            Tracks.Count == 0 ? 0 : Tracks.Max(t => t.Length),
            Notes.Count == 0 ? 0 : Notes.Max(n => n.Start + n.Hold));

        public IEnumerable<BeatNote> Sounding()
        {
            var length = Length;
            foreach (var (notes, trackLength) in Tracks)
            {
                for (var at = 0.0; at < length; at += trackLength)
                {
                    foreach (var note in notes.Where(n => n.Start + at < length))
                        yield return note with { Start = note.Start + at };
                    if (DeclaredLength is null)
                        break;
                }
            }
            foreach (var note in Notes)
                yield return note;
        }
    }

    /// <summary>What one variant has gathered so far.</summary>
    sealed class Variant
    {
        public List<BeatNote> Notes { get; } = [];

        public List<Part> Parts { get; } = [];

        public List<string>? Song { get; set; }

        public int SongLine { get; set; }

        public bool IsEmpty => Notes.Count == 0 && Parts.All(p => p.Notes.Count == 0 && p.Tracks.All(t => t.Notes.Count == 0));
    }

    sealed class Reader(string file)
    {
        readonly Dictionary<string, Instrument> instruments = new(StringComparer.Ordinal);
        readonly List<Variant> variants = [new()];
        double? tempo;
        double? length;
        bool loops;
        int line;
        Part? part;

        Variant Current => variants[^1];

        public void Read(int lineNumber, string text)
        {
            line = lineNumber;
            var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words[0] != "note" && text.Contains(':'))
            {
                ReadTrack(text);
                return;
            }
            switch (words[0])
            {
                case "tempo":
                    Expect(words, 2, "tempo BEATS-PER-MINUTE");
                    if (tempo is not null)
                        Fail("the tempo is given twice");
                    tempo = Positive(words[1], "tempo");
                    break;
                case "length":
                    Expect(words, 2, "length BEATS");
                    length = Positive(words[1], "length");
                    break;
                case "loop":
                    Expect(words, 1, "loop");
                    loops = true;
                    break;
                case "instrument":
                    ReadInstrument(words);
                    break;
                case "note":
                    ReadNote(words);
                    break;
                case "part":
                    ReadPart(words);
                    break;
                case "song":
                    if (words.Length < 2)
                        Fail("a song names at least one part: song PART...");
                    Current.Song = [.. words.Skip(1)];
                    Current.SongLine = line;
                    part = null;
                    break;
                case "variant":
                    Expect(words, 1, "variant");
                    if (Current.IsEmpty)
                        Fail("a variant has no notes before it");
                    variants.Add(new Variant());
                    part = null;
                    break;
                default:
                    Fail($"unknown line '{words[0]}'; expected tempo, length, loop, instrument, note, part, song, variant or a track 'INSTRUMENT STEPS: NOTES'");
                    break;
            }
        }

        public SoundRecipe Finish(int lastLine)
        {
            line = lastLine;
            if (Current.IsEmpty)
                Fail(variants.Count == 1 ? "the recipe has no notes" : "the last variant has no notes");
            var beat = 60 / (tempo ?? DefaultTempo);
            var rendered = new List<IReadOnlyList<NoteEvent>>();
            foreach (var variant in variants)
                rendered.Add([.. Flatten(variant).Select(n => new NoteEvent(n.Instrument, n.Start * beat, n.Frequency, n.Hold * beat, n.Velocity))]);
            double? seconds = length * beat;
            if (loops && seconds is null)
                seconds = variants.Max(v => SongLength(v)) * beat;
            return new SoundRecipe(Path.GetFileNameWithoutExtension(file), loops, seconds, rendered);
        }

        List<BeatNote> Flatten(Variant variant)
        {
            var notes = new List<BeatNote>(variant.Notes);
            var at = 0.0;
            foreach (var next in Order(variant))
            {
                notes.AddRange(next.Sounding().Select(n => n with { Start = n.Start + at }));
                at += next.Length;
            }
            return notes;
        }

        double SongLength(Variant variant)
        {
            var parts = Order(variant).Sum(p => p.Length);
            var loose = variant.Notes.Count == 0 ? 0 : variant.Notes.Max(n => n.Start + n.Hold);
            return Math.Max(parts, loose);
        }

        IEnumerable<Part> Order(Variant variant)
        {
            if (variant.Song is null)
                return variant.Parts;
            line = variant.SongLine;
            return [.. variant.Song.Select(name => variant.Parts.FirstOrDefault(p => p.Name == name) ?? throw Error($"the song names an unknown part '{name}'"))];
        }

        void ReadInstrument(string[] words)
        {
            if (words.Length < 3)
                Fail("an instrument needs a name and a wave: instrument NAME WAVE [key=value...]");
            var name = words[1];
            if (instruments.ContainsKey(name))
                Fail($"the instrument '{name}' is defined twice");
            if (!Enum.TryParse<Waveform>(words[2], ignoreCase: true, out var wave) || int.TryParse(words[2], out _))
                Fail($"unknown wave '{words[2]}'; expected sine, triangle, square, saw, fm, pluck or noise");
            var instrument = new Instrument(name, wave);
            foreach (var setting in words.Skip(3))
                instrument = Set(instrument, setting);
            instruments[name] = instrument;
        }

        Instrument Set(Instrument instrument, string setting)
        {
            var equals = setting.IndexOf('=');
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
            var notes = part?.Notes ?? Current.Notes;
            foreach (var frequency in Chord(words[3]))
                notes.Add(new BeatNote(instrument, start, frequency, Positive(words[4], "length"), velocity));
        }

        void ReadPart(string[] words)
        {
            if (words.Length is < 2 or > 3)
                Fail("a part reads: part NAME [BEATS]");
            if (Current.Parts.Any(p => p.Name == words[1]))
                Fail($"the part '{words[1]}' is defined twice");
            part = new Part(words[1], words.Length == 3 ? Positive(words[2], "part length") : null);
            Current.Parts.Add(part);
        }

        void ReadTrack(string text)
        {
            if (part is null)
                Fail("a track belongs to a part; start one with 'part NAME'");
            var colon = text.IndexOf(':');
            var head = text[..colon].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (head.Length != 2)
                Fail("a track reads: INSTRUMENT STEPS-PER-BEAT: NOTES");
            var instrument = Find(head[0]);
            var step = 1 / StepsPerBeat(head[1]);
            var at = 0.0;
            var notes = new List<BeatNote>();
            var held = new List<int>();
            foreach (var token in text[(colon + 1)..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            {
                switch (token)
                {
                    case "|":
                        continue;
                    case "-":
                        if (held.Count == 0)
                            Fail("'-' holds a note, but no note sounds before it");
                        foreach (var index in held)
                            notes[index] = notes[index] with { Hold = notes[index].Hold + step };
                        break;
                    case ".":
                        held.Clear();
                        break;
                    default:
                        held.Clear();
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
            if (at == 0)
                Fail("the track has no steps");
            part.Tracks.Add((notes, at));
        }

        /// <summary>A trailing "!" makes a note louder and a trailing "?" softer, so a line can breathe.</summary>
        static (string Notes, double Velocity) Accent(string token) => token[^1] switch
        {
            '!' => (token[..^1], 1.25),
            '?' => (token[..^1], 0.6),
            _ => (token, 1),
        };

        double StepsPerBeat(string text)
        {
            var slash = text.IndexOf('/');
            if (slash < 0)
                return Positive(text, "steps per beat");
            return Positive(text[..slash], "steps per beat") / Positive(text[(slash + 1)..], "steps per beat");
        }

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

        [System.Diagnostics.CodeAnalysis.DoesNotReturn]
        void Fail(string reason) => throw Error(reason);
    }
}
