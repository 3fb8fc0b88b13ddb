using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

public sealed partial class AudioAssistant
{
    /// <summary>A music track of the scene, found by its full name.</summary>
    public sealed class MusicTrack
    {
        public string name { get; init; } = "";

        public string path { get; init; } = "";

        /// <summary>The path and name joined by "/", or the name alone; set when the manager is created.</summary>
        public string fullName { get; internal set; } = "";

        public SoundAsset? track { get; init; }

        public int id { get; init; }
    }

    /// <summary>A named sound that any content can play, with its variants.</summary>
    public sealed class Sound
    {
        public string name { get; init; } = "";

        public string path { get; init; } = "";

        /// <summary>The path and name joined by "/", or the name alone; set when the manager is created.</summary>
        public string fullName { get; internal set; } = "";

        public SoundAsset? asset { get; init; }

        /// <summary>The variants, rendered the first time they are asked for; none when the scene gave no sound.</summary>
        public IReadOnlyList<SoundClip> clips => asset?.Variants ?? [];

        public int id { get; init; }
    }
}
