namespace Wendelmoor.Engine;

public static partial class RecipeParser
{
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
}
