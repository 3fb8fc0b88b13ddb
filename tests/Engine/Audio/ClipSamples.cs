using Wendelmoor.Engine;

namespace Wendelmoor.Tests.Engine.Audio;

/// <summary>A clip's samples as floats, full scale being 1, for measuring it.</summary>
static class ClipSamples
{
    public static float[] Of(SoundClip clip) => [.. Enumerable.Range(0, clip.Pcm.Length).Select(i => clip[i])];
}
