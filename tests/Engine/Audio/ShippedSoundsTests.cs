/*
 * Renders each recipe found in the assets folder beside the test binaries and checks its loudness,
 * its ends and, for loops, its length. The recipes are listed from disk, so a new sound file is
 * covered without a change here.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Audio;

public sealed class ShippedSoundsTests
{
    static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Turns file paths into the names the bank takes: folder and extension go, and backslashes
    /// become slashes, as in ui/tap. Ordinal order keeps the list the same under every culture.
    /// </summary>
    public static TheoryData<string> Recipes() =>
        [.. Directory.EnumerateFiles(Path.Combine(Assets, SoundBank.Folder), "*" + SoundBank.Extension, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Path.Combine(Assets, SoundBank.Folder), f)[..^SoundBank.Extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_shipped_sound_renders_audibly_without_clipping_or_clicking(string name)
    {
        var clips = new SoundBank(path => File.ReadAllText(Path.Combine(Assets, path))).Variants(name);

        Assert.NotEmpty(clips);
        foreach (var clip in clips)
        {
            var samples = ClipSamples.Of(clip);
            var peak = samples.Max(Math.Abs);
            Assert.InRange(peak, 0.05f, 0.9f);
            if (clip.Loops)
            {
                Assert.True(clip.Length >= 30, $"{clip.Name} loops after only {clip.Length:0.0} s");
            }
            else
            {
                // Only one-shots need silent ends, since a loop runs on from its last frame into
                // its first.
                Assert.True(Math.Abs(samples[0]) < 0.01f && Math.Abs(samples[^1]) < 0.01f, $"{clip.Name} starts or ends on a click");
            }
        }
    }
}
