/*
 * Turns recipe text into a SoundRecipe in two phases. Parse strips comments and blank lines and
 * passes each remaining line to the Reader, whose Read picks a handler by a colon or the first
 * word and gathers instruments, variants and parts with times in beats. Finish then lays each
 * variant's parts end to end and converts beats to seconds. The reader's line field names the
 * place in errors, so it is set before work that can fail.
 */
namespace Wendelmoor.Engine;

/// <summary>Reads the text form of sound recipes (see <c>docs/content.md</c>): instruments, single notes, parts of step tracks, a song order and variants.</summary>
public static partial class RecipeParser
{
    const double DefaultTempo = 60;

    public static SoundRecipe Parse(string file, string text)
    {
        var reader = new Reader(file);
        var lineNumber = 0;
        // Stays 1 for a text with nothing to read, so the error from Finish still names a line.
        var lastRead = 1;
        foreach (var rawLine in text.Split('\n'))
        {
            // Counted before blank lines are skipped, so that errors give the line as numbered in
            // the file.
            lineNumber++;
            // Trim also removes the carriage return that a Windows line end leaves after the
            // split.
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

    /// <summary>Reads a recipe line by line, keeping the instruments, the variants and the part being written.</summary>
    sealed partial class Reader(string file)
    {
        readonly string file = file;
        /// <summary>
        /// Shared by all variants, while parts and notes belong to one; names are case-sensitive.
        /// </summary>
        readonly Dictionary<string, Instrument> instruments = new(StringComparer.Ordinal);
        readonly List<Variant> variants = [new()];
        double? tempo;
        double? length;
        bool loops;
        int line;
        /// <summary>
        /// The part that note and track lines add to, or null when none is open.
        /// </summary>
        Part? part;

        Variant Current => variants[^1];

        public void Read(int lineNumber, string text)
        {
            line = lineNumber;
            var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // A line with a colon is a track unless its first word is note, so this test comes
            // before the keywords.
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
                    // Names are looked up only in Order, so a song line may come before its parts.
                    Current.Song = [.. words.Skip(1)];
                    Current.SongLine = line;
                    // Closes the part, so later note lines count their beats from the variant's
                    // start.
                    part = null;
                    break;
                case "variant":
                    Expect(words, 1, "variant");
                    // Checks the variant being closed; the last one has no such line after it and
                    // is checked in Finish.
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
            // The tempo applies to the whole recipe wherever it is written; at 120 a beat lasts
            // 0.5 seconds.
            var beat = 60 / (tempo ?? DefaultTempo);
            var rendered = new List<IReadOnlyList<NoteEvent>>();
            foreach (var variant in variants)
                rendered.Add([.. Flatten(variant).Select(n => new NoteEvent(n.Instrument, n.Start * beat, n.Frequency, n.Hold * beat, n.Velocity))]);
            // Stays null when no length is given; a loop then takes the length of its longest
            // variant.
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
                // When the first part is 4 beats long, a note at beat 1 of the second starts at
                // beat 5.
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
            // Order runs after the last line is read, so line is put back to the song's for the
            // error below.
            line = variant.SongLine;
            return [.. variant.Song.Select(name => variant.Parts.FirstOrDefault(p => p.Name == name) ?? throw Error($"the song names an unknown part '{name}'"))];
        }

    }
}
