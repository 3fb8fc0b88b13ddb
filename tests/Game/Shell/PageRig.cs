/*
 * Builds a small interface that page tests can drive without booting the game. The constructor
 * makes the panels, hooks up the analytics log and the page listener, and only then runs one
 * frame, in which the assistant opens its default page. Both recorders therefore already hold
 * "Home" when a test begins. Tests then change pages through the assistant and compare its
 * history, the visible panels and the recorded names. Disposing the rig disposes its engine.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Services;
using Wendelmoor.Tests.Engine;

namespace Wendelmoor.Tests.Game.Shell;

/// <summary>A booted interface of three panels with a hide clip each, on pages "Home" (the default, panel A), "Shop" (B) and "Both" (A and B); C is on no page.</summary>
sealed class PageRig : IDisposable
{
    public const float HideSeconds = 0.2f;

    public PageRig()
    {
        Engine = new TestEngine(resets: typeof(UIAssistant).Assembly);
        var root = Engine.Scene.Add("Interface");
        root.Add(new Canvas());
        A = Panel(root, "A");
        B = Panel(root, "B");
        C = Panel(root, "C");
        Engine.Scene.Add("Analytics").Add(new QuillonAnalytics()).integrations.Add(Events);
        // "Both" shares its panels with "Home" and "Shop", so tests can tell kept panels from
        // swapped ones. "Pause" shows B and also sets the time scale to 0. The spaces around
        // "save" are there for the assistant to trim.
        Assistant = root.Add(new UIAssistant
        {
            pages =
            [
                new UIAssistant.Page { name = "Home", panels = [A], default_page = true, tags = [" save "] },
                new UIAssistant.Page { name = "Shop", panels = [B] },
                new UIAssistant.Page { name = "Both", panels = [A, B] },
                new UIAssistant.Page { name = "Pause", panels = [B], setTimeScale = true, timeScale = 0f },
            ],
        });
        UIAssistant.onShowPage += page => Shown.Add(page.name);
        Engine.Step();
    }

    public TestEngine Engine { get; }
    public UIAssistant Assistant { get; }
    public CPanel A { get; }
    public CPanel B { get; }
    public CPanel C { get; }
    public List<string> Shown { get; } = [];
    public EventLog Events { get; } = new();

    public string[] History => [.. Assistant.history.Select(p => p.name)];

    /// <summary>
    /// Names are joined in the fixed order A, B, C, so A and B together read "AB" whichever was
    /// shown first. Only a panel's own flag counts, not its parent's.
    /// </summary>
    public string Visible => string.Concat(new[] { A, B, C }.Where(p => p.Node.ActiveSelf).Select(p => p.Node.Name));

    /// <summary>Runs frames until the hide clips have surely ended.</summary>
    public void SettleClips() => Engine.Steps((int)(HideSeconds * 60f) + 3);

    /// <summary>
    /// The node is switched off before it joins the scene, so a panel starts hidden, with its
    /// components already in place. The clip shrinks it to half size, and a scale of 0.5 afterwards
    /// shows that the clip ran to its end.
    /// </summary>
    static CPanel Panel(Node root, string name)
    {
        var node = new Node(name);
        node.Add(new UiRect().Stretch());
        node.Add(new ClipPlayer()).Add(new Clip("Hide", HideSeconds).Scale("", (0f, 1f), (HideSeconds, 0.5f)));
        var panel = node.Add(new CPanel { hide = "Hide" });
        node.SetActive(false);
        node.SetParent(root);
        return panel;
    }

    public void Dispose() => Engine.Dispose();

    /// <summary>Keeps the hub's events as "name key=value" lines.</summary>
    public sealed class EventLog : IAnalyticsIntegration
    {
        public List<string> Received { get; } = [];

        public override string GetName() => "test";

        public override void Event(string eventName) => Received.Add(eventName);

        /// <summary>
        /// Pairs are joined by commas after the name, so the event "Show Page" with "Page Name" set
        /// to "Home" is kept as "Show Page Page Name=Home".
        /// </summary>
        public override void Event(string eventName, Dictionary<string, string> segmentation) =>
            Received.Add(eventName + " " + string.Join(",", segmentation.Select(pair => $"{pair.Key}={pair.Value}")));
    }
}
