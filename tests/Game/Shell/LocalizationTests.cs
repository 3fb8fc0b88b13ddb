using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class LocalizationTests : IDisposable
{
    readonly MemoryAssetSource files = new();
    readonly TestEngine engine;
    readonly MemoryStoredSettings store;

    public LocalizationTests()
    {
        engine = new TestEngine(assets: files, resets: typeof(LocalizationAssistant).Assembly);
        store = new MemoryStoredSettings(engine.Clock);
    }

    static string LanguageFile(params (string Key, string Text)[] phrases) =>
        "<language>" + string.Concat(phrases.Select(p => $"<phrase key=\"{p.Key}\" text=\"{p.Text}\"/>")) + "<note key=\"Play\" text=\"ignored\"/></language>";

    LocalizationAssistant Start(SystemLanguage device, params string[] languageFiles)
    {
        foreach (var language in languageFiles)
            files.Add($"Languages/{language}.xml", LanguageFile(("Play", "Play in " + language)));
        var resources = engine.Loop.Resources;
        return engine.Scene.Add("Managers").Add(new LocalizationAssistant(store, resources)
        {
            languages = LocalizationAssistant.Available(resources),
            system_language = device,
        });
    }

    [Theory]
    [InlineData(null, SystemLanguage.German, new[] { "English", "French" }, "English")]
    [InlineData(null, SystemLanguage.French, new[] { "English", "French" }, "French")]
    [InlineData("French", SystemLanguage.English, new[] { "English", "German" }, "English")]
    [InlineData("German", SystemLanguage.English, new[] { "English", "German" }, "German")]
    [InlineData("Klingon", SystemLanguage.French, new[] { "English", "French" }, "French")]
    [InlineData(null, SystemLanguage.German, new[] { "French", "Spanish" }, "French")]
    public void The_language_is_the_stored_one_else_the_devices_and_falls_back_to_English_then_to_the_first_offered(
        string? stored, SystemLanguage device, string[] languageFiles, string chosen)
    {
        if (stored is not null)
            store.SetText(LocalizationAssistant.LanguageKey, stored);

        var assistant = Start(device, languageFiles);

        Assert.Equal(chosen, assistant.current_language.ToString());
        Assert.Equal(chosen, store.GetText(LocalizationAssistant.LanguageKey));
        Assert.Equal("Play in " + chosen, assistant["Play"]);
    }

    [Fact]
    public void A_key_given_twice_keeps_its_later_text_and_a_key_without_a_phrase_shows_as_itself()
    {
        files.Add("Languages/English.xml", LanguageFile(("Title", "First"), ("Title", "Second")));
        var assistant = Start(SystemLanguage.English);

        Assert.Equal("Second", assistant["Title"]);
        Assert.Equal("No such phrase", assistant["No such phrase"]);
        Assert.Equal("No such phrase", assistant.phrases["No such phrase"]);
    }

    [Fact]
    public void The_selector_steps_round_from_the_last_language_to_the_first_and_labels_follow_it()
    {
        var assistant = Start(SystemLanguage.Spanish, "English", "French", "Spanish");
        var node = engine.Scene.Add("Selector");
        var label = node.Add(new Label());
        node.Add(new DinaLabel { localized = true, key = "Play" });
        var next = new Node("Next").Add(new Button());
        var previous = new Node("Previous").Add(new Button());
        next.Node.SetParent(node);
        previous.Node.SetParent(node);
        node.Add(new LanguageSelector { next = next, previous = previous });
        engine.Step();
        Assert.Equal("Play in Spanish", label.Text);

        next.Press();
        Assert.Equal(SystemLanguage.English, assistant.current_language);
        Assert.Equal("Play in English", label.Text);
        Assert.Equal("English", store.GetText(LocalizationAssistant.LanguageKey));

        previous.Press();
        Assert.Equal("Play in Spanish", label.Text);
    }

    [Fact]
    public void A_label_fills_its_placeholders_from_item_counts_and_words()
    {
        Start(SystemLanguage.English, "English");
        CurrentUser.main = new CurrentUser();
        CurrentUser.main[ItemID.coin] = 1250;
        var node = engine.Scene.Add("Label");
        var label = node.Add(new Label());
        node.Add(new DinaLabel
        {
            text = "{item:coin} coins in {game}, {item:coin} again; {nothing:here}",
            masks = [new("item:coin", item: true), new("game", "ProductName"), new("nothing:here", item: true)],
        });

        Assert.Equal("1250 coins in Wendelmoor, 1250 again; {N/A}", label.Text);
    }

    [Fact]
    public void A_label_that_updates_refreshes_at_most_five_times_a_second_also_while_the_game_is_paused()
    {
        Start(SystemLanguage.English, "English");
        var asked = 0;
        DinaLabel.words["Probe"] = () => (++asked).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var node = engine.Scene.Add("Label");
        node.Add(new Label());
        node.Add(new DinaLabel { text = "{n}", update = true, delay = 0.2f, masks = [new("n", "Probe")] });
        engine.Step();
        Time.Scale = 0f;
        asked = 0;

        engine.Steps(60);

        Assert.InRange(asked, 4, 5);
    }

    [Fact]
    public void A_text_names_the_cats_the_player_named_and_keeps_the_token_of_one_not_yet_named()
    {
        engine.Loop.Store.SetText("[CAT1NAME]", "Biscuit");

        Assert.Equal("Biscuit met [CAT2NAME].", SpecialNames.ReplaceSpecialName("[CAT1NAME] met [CAT2NAME]."));
    }

    public void Dispose()
    {
        DinaLabel.words.Remove("Probe");
        engine.Dispose();
    }
}
