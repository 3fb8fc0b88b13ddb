using System.Text.RegularExpressions;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.AppShell;

/// <summary>A text that shows a phrase or a fixed text with placeholders filled from live game values, refreshed on demand or every so often.</summary>
public sealed partial class DinaLabel : Component
{
    /// <summary>Every label alive, so a change of language or of an item can refresh them all.</summary>
    static readonly List<DinaLabel> live = [];

    [GeneratedRegex("^(?<key>[A-Za-z]+):(?<value>[A-Za-z]+)")]
    private static partial Regex ItemWordFormat();

    public static Regex itemWordFormat => ItemWordFormat();

    Label? label;
    TextRenderer? worldText;

    public bool localized { get; set; }
    public string key { get; set; } = "";
    public string text { get; set; } = "";

    /// <summary>Whether the label refreshes itself every <see cref="delay"/> seconds of real time, so a timer ticks while the game is paused.</summary>
    public bool update { get; set; }
    public float delay { get; set; } = 0.2f;
    public float lastTime { get; private set; }

    public List<Mask> masks { get; init; } = [];

    /// <summary>One placeholder: "{key}" is replaced by the word named <see cref="value"/>, or by an item count when <see cref="item"/> is set.</summary>
    public sealed record Mask(string key, string value = "", bool item = false);

    protected override void OnCreated()
    {
        live.Add(this);
        ItemCounter.refresh.Add(RefreshShown);
        label = GetComponent<Label>();
        worldText = GetComponent<TextRenderer>();
    }

    protected override void OnEnabled() => UpdateLabel();

    protected override void OnUpdate()
    {
        if (!update || Time.RealSeconds - lastTime < delay)
            return;
        lastTime = Time.RealSeconds;
        UpdateLabel();
    }

    protected override void OnDestroyed()
    {
        live.Remove(this);
        ItemCounter.refresh.Remove(RefreshShown);
    }

    /// <summary>Fills the label when it is on screen; a hidden one fills itself as it is shown again.</summary>
    void RefreshShown()
    {
        if (IsActiveAndEnabled)
            UpdateLabel();
    }

    /// <summary>Writes a text to every text target on the object.</summary>
    public void Set(string value)
    {
        if (label is not null && label.Text != value)
            label.Text = value;
        if (worldText is not null && worldText.Text != value)
            worldText.Text = value;
    }

    public string GetText() => localized ? LocalizationAssistant.Text(key) : text;

    /// <summary>Fills every placeholder in order and writes the result.</summary>
    /// <exception cref="KeyNotFoundException">A mask names a word nobody registered: a set-up error.</exception>
    public void UpdateLabel()
    {
        var result = GetText();
        foreach (var mask in masks)
        {
            var replacement = mask.item ? GetItemWord(mask.key) : words.TryGetValue(mask.value, out var word)
                ? word()
                : throw new KeyNotFoundException($"The label {Node.Path} names the word \"{mask.value}\", which nobody registered.");
            result = result.Replace("{" + mask.key + "}", replacement, StringComparison.Ordinal);
        }
        Set(result);
    }

    /// <summary>The player's count of the item an "item:name" key names, or "{N/A}" for any other key.</summary>
    public static string GetItemWord(string key)
    {
        var match = itemWordFormat.Match(key);
        if (!match.Success || match.Groups["key"].Value != "item")
            return "{N/A}";
        var id = Enum.Parse<ItemID>(match.Groups["value"].Value);
        return (CurrentUser.main?[id] ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Fills every label again, as a change of language or of the player's items asks.</summary>
    public static void RefreshAll()
    {
        foreach (var each in live.ToArray())
            each.RefreshShown();
    }

    [ResetOnBoot]
    static void ResetStatics() => live.Clear();
}
