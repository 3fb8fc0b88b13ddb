/*
 * Feeds small recipe texts to the parser and checks the notes, variants and length it produces, or
 * the error it raises. Times in a recipe's notes come out in seconds, worked out from the tempo,
 * the steps a beat has and the order of parts in the song. Expected values are therefore sums that
 * can be redone by hand.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Audio;

public sealed class RecipeParserTests
{
    [Theory]
    [InlineData("instrument a sine\ninstrument b flute\n", 2, "unknown wave 'flute'")]
    [InlineData("instrument a sine\nnote a 0 H4 1\n", 2, "'H4' is not a note")]
    [InlineData("instrument a sine\n\n# a comment\nnote b 0 C4 1\n", 4, "unknown instrument 'b'")]
    [InlineData("instrument a sine gain=loud\n", 1, "gain: 'loud' is not a number")]
    [InlineData("instrument a sine pan=3\n", 1, "pan: 3 must lie between -1 and 1")]
    [InlineData("instrument a sine wobble=2\n", 1, "unknown setting 'wobble'")]
    [InlineData("instrument a sine\na 2: C4 D4\n", 2, "a track belongs to a part")]
    [InlineData("instrument a sine\npart one\na 2: - C4\n", 3, "no note sounds before it")]
    [InlineData("instrument a sine\npart one\na 2: C4\nsong one two\n", 4, "unknown part 'two'")]
    [InlineData("instrument a sine\n", 1, "the recipe has no notes")]
    [InlineData("tempo 90\ntempo 100\n", 2, "the tempo is given twice")]
    [InlineData("instrument a sine\nnote a 0 C4 1\nplay a\n", 3, "unknown line 'play'")]
    public void A_malformed_recipe_names_its_file_line_and_reason(string text, int line, string reason)
    {
        var error = Assert.Throws<RecipeException>(() => RecipeParser.Parse("Sounds/test.sound", text));
        Assert.Equal(line, error.Line);
        Assert.Contains(reason, error.Reason);
        Assert.StartsWith($"Sounds/test.sound:{line}: ", error.Message);
    }

    [Fact]
    public void A_track_places_notes_on_steps_holds_them_with_dashes_and_stacks_chords()
    {
        var recipe = RecipeParser.Parse("tune.sound", """
            tempo 120
            instrument keys triangle
            part a
            keys 2: C4 - . E4+G4 | A4!
            part b 4
            keys 1: C5 - . .
            song a b a
            """);

        // At tempo 120 a beat is 0.5 s and two steps a beat make 0.25 s each. C4 with its dash
        // holds 0.5 s, the dot rests, the chord starts at 0.75 and the accented A4 at 1.0 with
        // velocity 1.25. Part a is five steps, 1.25 s, and part b four beats, 2 s, so the second a
        // begins at 3.25.
        var notes = recipe.Variants.Single().Select(n => (n.Start, Math.Round(n.Frequency, 2), n.Hold, n.Velocity)).ToArray();
        (double, double, double, double)[] expected =
        [
            (0.0, 261.63, 0.5, 1), (0.75, 329.63, 0.25, 1), (0.75, 392.0, 0.25, 1), (1.0, 440.0, 0.25, 1.25),
            (1.25, 523.25, 1.0, 1),
            (3.25, 261.63, 0.5, 1), (4.0, 329.63, 0.25, 1), (4.0, 392.0, 0.25, 1), (4.25, 440.0, 0.25, 1.25),
        ];
        Assert.Equal(expected, notes);
    }

    [Fact]
    public void In_a_part_of_declared_length_a_short_track_repeats_to_fill_it()
    {
        var recipe = RecipeParser.Parse("beat.sound", "instrument k sine\npart groove 5\nk 1: C4 .\nk 1: E4 - - - - - -\n");
        // The two-beat track starts at 0, 2 and 4, its last round cut off at beat 5. The
        // seven-beat note keeps its full hold although the part is shorter. Sorting is by start,
        // then hold.
        var starts = recipe.Variants.Single().Select(n => (n.Start, n.Hold)).Order().ToArray();
        Assert.Equal([(0.0, 1.0), (0.0, 7.0), (2.0, 1.0), (4.0, 1.0)], starts);
    }

    [Fact]
    public void A_loop_without_a_length_lasts_as_long_as_its_song()
    {
        var recipe = RecipeParser.Parse("tune.sound", "tempo 90\nloop\ninstrument k sine\npart a 8\nk 1: C4\nsong a a\n");
        Assert.True(recipe.Loops);
        // Two rounds of an eight-beat part are 16 beats, each 60/90 s, about 10.67 s in all.
        Assert.Equal(16 * 60 / 90.0, recipe.Length!.Value, 9);
    }

    [Fact]
    public void Variants_keep_the_instruments_and_split_the_notes()
    {
        // The instrument is declared once, before the variant line, yet notes on both sides of
        // that line use it.
        var recipe = RecipeParser.Parse("click.sound", "instrument k fm\nnote k 0 C5 0.1\nvariant\nnote k 0 D5 0.1\nnote k 0.05 E5 0.1\n");
        Assert.Equal([1, 2], recipe.Variants.Select(v => v.Count));
    }
}
