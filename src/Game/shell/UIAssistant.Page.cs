namespace Wendelmoor.AppShell;

public sealed partial class UIAssistant
{
    /// <summary>A named combination of visible panels, with its own music and time scale.</summary>
    public sealed class Page
    {
        public string name = "";

        /// <summary>The panels shown on this page; every other panel hides, unless ignored or frozen.</summary>
        public List<CPanel> panels = [];

        /// <summary>Panels that this page leaves as they are.</summary>
        public List<CPanel> ignoring_panels = [];

        /// <summary>The music track of this page, or "-" to leave the music as it is.</summary>
        public string soundtrack = "-";

        /// <summary>Labels such as "SAVE", "ADS" or "POPUP"; trimmed and upper-cased when the assistant is created.</summary>
        public string[] tags = [];

        public bool default_page;

        public bool setTimeScale;

        public float timeScale = 1f;

        public bool HasTag(string tag) => tags.Contains(tag.ToUpperInvariant());

        public override string ToString() => name;
    }
}
