using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>
/// Plays the real window and kills it with SIGKILL at moments the seed picks, again and again on one data folder. After each
/// kill the store (or its backup) must be whole and hold at least the level the game had saved before it; each start must
/// draw its title, and the home screen must offer no earlier level than the one reached.
/// </summary>
public sealed partial class KillRun(int kills, int seed, double longest, TextWriter progress)
{
    const string Title = "Wendelmoor";
    const string TitlePlay = "Start/Canvas/Title/Menu/Play";
    const string HomePlay = "Interface/Canvas/Pages/Home/Start/Play";
    const string FieldPage = "Field";

    /// <summary>Buttons that carry a player on through a level and its pages, in the order a player who wants to play on picks them.</summary>
    // The home screen hides its Play button while a task waits to be bought with the stars won: the player buys it then.
    // Out of lives, Play opens the life shop: the player refills them with coins, and a player short of them is shown the
    // coin store, where it watches the video that pays coins, closes the store and buys the lives. A cat to be named is
    // named first, as its popup stands over all else.
    static readonly string[] Onward = [NameField, NameConfirm, LifeShopBuy, StoreFreeCoins, TitlePlay, HomePlay, "/Home/Bottom/Tasks", "/Task/Buy", "/BoostersMenu/Card/Play", "/YouWin/Card/Continue", "/Continue",
        "/Claim", "/Collect", "/Ok", "/OK", "/Next", "/Skip", "/Confirm", "/Play", "/Close"];

    const string NameField = "/NameCat/Card/Field", NameConfirm = "/NameCat/Card/Confirm";
    const string LifeShopBuy = "/LifeShop/Card/Offer/Buy";
    const string StoreFreeCoins = "/IapStore/Panel/Card/FreeCoins";

    /// <summary>The stand-in ad's card: while it shows, the player watches it to its end, for only a whole video pays.</summary>
    const string AdCard = "/StandIns/AdCard/";

    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(40);

    /// <summary>How long a screen may stand without a new line before the player taps the middle of the picture, as one does at a story's speech.</summary>
    static readonly TimeSpan Idle = TimeSpan.FromSeconds(4);

    /// <summary>How long a board may wait after a swap before the player takes that swap for refused and tries another.</summary>
    static readonly TimeSpan Retry = TimeSpan.FromSeconds(2);

    readonly Random random = new(seed);
    readonly string data = Directory.CreateTempSubdirectory("wendelmoor-kill-").FullName;

    public List<string> Problems { get; } = [];
    public int Kills { get; private set; }
    public int Starts { get; private set; }
    public int Wins { get; private set; }
    public int FromBackup { get; private set; }

    /// <summary>The highest level the store held on the disk, before or after any kill.</summary>
    public int Reached { get; private set; } = 1;

    public void Run()
    {
        using var screen = VirtualScreen.Open(progress);
        try
        {
            for (var k = 1; k <= kills; k++)
            {
                var moment = Moment();
                Play(screen, TimeSpan.FromSeconds(moment), $"kill {k} at {moment:0.0} s");
                Kills++;
                CheckStore($"after kill {k} at {moment:0.0} s");
            }
            Play(screen, null, "the last start");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The longest play before a kill by default, in seconds: long enough to win a level.</summary>
    public const double LongestPlay = 150;

    /// <summary>Two kills in five fall in the first seconds (the start, the title, a level's first moves), the others later, up to the longest play.</summary>
    double Moment() => Math.Min(random.NextDouble() < 0.4 ? 0.5 + random.NextDouble() * 7.5 : 8 + random.NextDouble() * (longest - 8), longest);

    /// <summary>Starts the game and plays it until the moment, then kills it; with no moment, until the home screen offers its level, then closes it.</summary>
    void Play(VirtualScreen screen, TimeSpan? moment, string what)
    {
        var levelAtStart = Reached;
        using var game = new GameProcess(data, new Dictionary<string, string?> { ["DISPLAY"] = screen.Name, [Desktop.Program.TracePlayVariable] = "1" });
        var clock = Stopwatch.StartNew();
        var play = new Trace();
        string? window = null;
        while (moment is null ? clock.Elapsed < StartPatience * 3 : clock.Elapsed < moment)
        {
            if (game.WaitForExit(TimeSpan.FromMilliseconds(60)) is { } code)
            {
                Problems.Add($"{what}: the game ended by itself with {code}:\n{Tail(game)}");
                return;
            }
            window ??= XDoTool.FindWindow(Title, game.Id, TimeSpan.FromMilliseconds(200));
            var lines = game.ErrorLines;
            play.Read(lines);
            if (play.Errors.Count > 0)
            {
                Problems.Add($"{what}: the game logged an error:\n{string.Join('\n', play.Errors)}");
                play.Errors.Clear();
            }
            if (play.HomeLevel is { } offered && !play.HomeChecked)
            {
                play.HomeChecked = true;
                if (offered < levelAtStart)
                    Problems.Add($"{what}: the home screen offers level {offered}, though level {levelAtStart} was reached.");
                if (moment is null)
                    break;
            }
            if (window is not null)
                Act(play, window);
            if (StoredLevel() is { } stored)
                Reached = Math.Max(Reached, stored);
        }
        if (play.Titled)
            Starts++;
        else if (clock.Elapsed > StartPatience)
            Problems.Add($"{what}: no title was drawn in {clock.Elapsed.TotalSeconds:0} s:\n{Tail(game)}");
        if (moment is null && !play.HomeChecked)
            Problems.Add($"{what}: the home screen never offered a level:\n{Tail(game)}");
        Wins += play.Wins;
        game.Kill();
        progress.WriteLine($"{what}: {(play.Titled ? "started" : "killed before its title")}, {play.Moves} move(s), {play.Wins} win(s), the store holds level {StoredLevel()?.ToString() ?? "none"}");
    }

    /// <summary>What a player does next: the best swap on a board that waits, the onward button of a page that stands, a tap on a screen that stands still.</summary>
    void Act(Trace play, string window)
    {
        if (play.TakeBoard() is { } board)
        {
            if (play.NextSwap() is { } swap)
                WindowMouse.Drag(window, board, swap);
            return;
        }
        // A board that still waits after a swap refused it (a tutorial allows one swap alone): the next swap is tried.
        if (play.Still > Retry && play.StillWaiting() is { } waiting)
        {
            WindowMouse.Drag(window, waiting.Board, waiting.Swap);
            play.Touched();
            return;
        }
        if (play.TakeButton() is { } button)
        {
            WindowMouse.Click(window, button.At);
            if (button.Path.EndsWith(NameField, StringComparison.Ordinal))
                XDoTool.Run("type", "Mittens");
            return;
        }
        if (play.Still > Idle && !play.Watching)
        {
            var (width, height) = XDoTool.Size(window);
            var picture = Letterbox.Fit(width, height);
            WindowMouse.Click(window, (picture.Width / 2f, picture.Height / 3f));
            play.Touched();
        }
    }

    /// <summary>Checks the store a kill left: it or its backup is whole, and holds no earlier level than was reached.</summary>
    void CheckStore(string when)
    {
        var store = Path.Combine(data, FileStoredSettings.FileName);
        var whole = Whole(store);
        if (whole is null && File.Exists(store + ".bak"))
        {
            whole = Whole(store + ".bak");
            if (whole is not null)
                FromBackup++;
        }
        if (whole is null)
        {
            if (File.Exists(store) || File.Exists(store + ".bak"))
                Problems.Add($"{when}: neither the store nor its backup is whole.");
            return;
        }
        if (whole < Reached)
            Problems.Add($"{when}: the store holds level {whole}, though level {Reached} was reached.");
        Reached = Math.Max(Reached, whole.Value);
    }

    int? StoredLevel() => Whole(Path.Combine(data, FileStoredSettings.FileName));

    /// <summary>The level a store file holds when it is one whole object of numbers and texts (1 when it has none yet); null when it is missing or torn.</summary>
    static int? Whole(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var level = 1;
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind is not (JsonValueKind.Number or JsonValueKind.String))
                    return null;
                if (entry.Name == LevelProgress.CurrentLevelKey && entry.Value.TryGetInt32(out var stored))
                    level = stored;
            }
            return level;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    static string Tail(GameProcess game) => string.Join('\n', game.ErrorLines.TakeLast(30));

    /// <summary>What the play trace has told so far: the page that stands and its buttons, the last board that waits, the wins, and any error.</summary>
    internal sealed partial class Trace
    {
        int read;
        TracedBoard? board;
        TracedBoard? played;
        int tries;
        readonly List<TracedButton> buttons = [];
        readonly HashSet<string> pressed = [];
        readonly Stopwatch still = Stopwatch.StartNew();
        readonly Stopwatch sincePress = Stopwatch.StartNew();
        bool pageChanged;
        string shownPage = "";
        string? lastPressed;

        /// <summary>For each button shown over the page, the press that brought it into view.</summary>
        readonly Dictionary<string, string> openers = [];

        public List<string> Errors { get; } = [];
        public bool Titled { get; private set; }
        public int Wins { get; private set; }
        public int Moves { get; private set; }
        public int? HomeLevel { get; private set; }
        public bool HomeChecked { get; set; }
        public TimeSpan Still => still.Elapsed;

        public void Read(IReadOnlyList<string> lines)
        {
            for (; read < lines.Count; read++)
            {
                var line = lines[read];
                still.Restart();
                if (line.StartsWith("[Error]", StringComparison.Ordinal))
                    Errors.Add(line);
                else if (TracedBoard.Parse(line) is { } waiting)
                    board = waiting;
                else if (GoneLine().Match(line) is { Success: true } gone)
                {
                    // A panel over the page has closed: the button that opened it may be pressed again, as its errand may not be done.
                    var path = gone.Groups[1].Value;
                    buttons.RemoveAll(b => b.Path == path);
                    if (openers.Remove(path, out var opener))
                        pressed.Remove(opener);
                    pageChanged = true;
                }
                else if (TracedButton.Parse(line) is { } button)
                {
                    // A button that comes into view is a new offer, pressed or not before; the ad's card is only watched, so it opens nothing.
                    buttons.Add(button);
                    pressed.Remove(button.Path);
                    if (lastPressed is not null && !button.Path.Contains(AdCard, StringComparison.Ordinal))
                        openers[button.Path] = lastPressed;
                    pageChanged = true;
                    if (button.Path == HomePlay && int.TryParse(button.Label, out var level))
                        HomeLevel ??= level;
                }
                else if (PageLine().Match(line) is { Success: true } page)
                {
                    buttons.Clear();
                    pressed.Clear();
                    openers.Clear();
                    pageChanged = true;
                    // The board's page is told again each time a panel over it settles; a board that waits stays waiting then.
                    if (page.Groups[1].Value != FieldPage)
                        (board, played) = (null, null);
                    Titled |= page.Groups[1].Value == "Title";
                    // The win's page is told again as its panels settle: it is one win until another page stands.
                    if (page.Groups[1].Value == "YouWin" && shownPage != "YouWin")
                        Wins++;
                    shownPage = page.Groups[1].Value;
                }
            }
        }

        /// <summary>The board that waits for a move, once: a board that comes back just as it was played refused its swap, and the next is tried on it.</summary>
        public TracedBoard? TakeBoard()
        {
            var taken = board;
            board = null;
            if (taken is null)
                return null;
            Moves++;
            if (played is null || !played.Rows.SequenceEqual(taken.Rows))
                (played, tries) = (taken, 0);
            return taken;
        }

        /// <summary>The next swap to try on the board last played on: the best first, then the others, and round again; null when it offers none.</summary>
        public TracedBoard.Swap? NextSwap()
        {
            if (played?.Swaps() is not { Count: > 0 } swaps)
                return null;
            return swaps[tries++ % swaps.Count];
        }

        /// <summary>The board last played on, with its next swap to try, while no line has come since.</summary>
        public (TracedBoard Board, TracedBoard.Swap Swap)? StillWaiting() => played is not null && NextSwap() is { } swap ? (played, swap) : null;

        /// <summary>
        /// The first onward button of the page not yet pressed, once the page has changed since the last press or that press
        /// had time to show its effect; a page's button pressed once is pressed again after a while, as its next step may need it.
        /// </summary>
        public TracedButton? TakeButton()
        {
            if (Watching || (!pageChanged && sincePress.Elapsed < Idle / 2))
                return null;
            if (still.Elapsed > Idle * 2)
                pressed.Clear();
            foreach (var end in Onward)
            {
                if (buttons.LastOrDefault(b => b.Path.EndsWith(end, StringComparison.Ordinal) && !pressed.Contains(b.Path)) is { } button)
                {
                    pressed.Add(button.Path);
                    lastPressed = button.Path;
                    pageChanged = false;
                    sincePress.Restart();
                    return button;
                }
            }
            return null;
        }

        public void Touched() => still.Restart();

        /// <summary>The stand-in ad plays: its card stands over everything until it has run its seconds.</summary>
        public bool Watching => buttons.Any(static b => b.Path.Contains(AdCard, StringComparison.Ordinal));

        [GeneratedRegex(@"\] page (\S+)$")]
        private static partial Regex PageLine();

        [GeneratedRegex(@"\] button (\S+) gone$")]
        private static partial Regex GoneLine();
    }
}
