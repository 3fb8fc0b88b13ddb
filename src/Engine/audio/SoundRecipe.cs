namespace Wendelmoor.Engine;

/// <summary>A parsed recipe: one or more variants of a sound, each a list of notes in seconds, and whether it loops.</summary>
public sealed class SoundRecipe(string name, bool loops, double? length, IReadOnlyList<IReadOnlyList<NoteEvent>> variants)
{
    public string Name { get; } = name;

    /// <summary>A looping sound is exactly <see cref="Length"/> long, and what rings past its end sounds again at its start.</summary>
    public bool Loops { get; } = loops;

    /// <summary>The length the recipe asks for, in seconds; otherwise a sound lasts until its last note has faded.</summary>
    public double? Length { get; } = length;

    public IReadOnlyList<IReadOnlyList<NoteEvent>> Variants { get; } = variants;
}
