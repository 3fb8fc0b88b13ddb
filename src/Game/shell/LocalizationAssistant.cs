using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Chooses the player's language, holds its phrases, and answers a text by its key; a key without a phrase shows as itself.</summary>
public sealed class LocalizationAssistant(StoredSettings store, Resources resources) : AssistantBase<LocalizationAssistant>
{
    public const string LanguageKey = "Language";
    public const string Folder = "Languages/";

    /// <summary>The languages the game offers: those with a language file.</summary>
    public List<SystemLanguage> languages { get; init; } = [SystemLanguage.English];

    public SystemLanguage default_language { get; init; } = SystemLanguage.English;
    public bool use_system_language_by_default { get; init; } = true;

    /// <summary>The device's language, which a first start takes when the game offers it.</summary>
    public SystemLanguage system_language { get; init; } = SystemLanguage.English;

    public SystemLanguage current_language { get; private set; }

    public Dictionary<string, string> phrases { get; private set; } = [];

    public string this[string key]
    {
        get
        {
            if (!phrases.TryGetValue(key, out var text))
                phrases[key] = text = key;
            return text;
        }
        set => phrases[key] = value;
    }

    protected override void OnCreated()
    {
        // A stored name that is no language counts as never stored, rather than stopping the start.
        var language = Enum.TryParse<SystemLanguage>(store.GetText(LanguageKey), ignoreCase: false, out var stored) && Enum.IsDefined(stored)
            ? stored
            : use_system_language_by_default ? system_language : default_language;
        if (!languages.Contains(language))
            language = languages.Contains(SystemLanguage.English) || languages.Count == 0 ? SystemLanguage.English : languages[0];
        LearnLanguage(language);
    }

    /// <summary>Makes the language current, stores its name (written with the next save, or as the game closes) and reads its phrases.</summary>
    public void LearnLanguage(SystemLanguage language)
    {
        current_language = language;
        store.SetText(LanguageKey, language.ToString());
        phrases = Load(language);
    }

    /// <summary>The phrases of a language file: each "phrase" child gives its first attribute as the key and its second as the text; a later key wins.</summary>
    public Dictionary<string, string> Load(SystemLanguage language)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (resources.Xml(FileOf(language)) is not { Root: { } root })
            return result;
        foreach (var phrase in root.Elements("phrase"))
        {
            var attributes = phrase.Attributes().Take(2).ToArray();
            if (attributes.Length == 2)
                result[attributes[0].Value] = attributes[1].Value;
        }
        return result;
    }

    public static string FileOf(SystemLanguage language) => Folder + language + ".xml";

    /// <summary>The languages that have a file in the folder, in the order of the enumeration.</summary>
    public static List<SystemLanguage> Available(Resources resources) =>
        [.. resources.List(Folder.TrimEnd('/'))
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Select(name => Enum.TryParse<SystemLanguage>(name, out var language) ? language : SystemLanguage.Unknown)
            .Where(language => language != SystemLanguage.Unknown)
            .Distinct()
            .Order()];

    /// <summary>The phrase for a key when the assistant exists, else the key itself.</summary>
    public static string Text(string key) => Exists(main) ? main[key] : key;
}
