using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Shell;

/// <summary>Sets up the language manager: it offers every language that has a file, and a first start takes the device's own when it is one of them.</summary>
public static class LanguageScene
{
    public static LocalizationAssistant Build(Node parent, EngineLoop loop, StoredSettings store) =>
        parent.Add(new LocalizationAssistant(store, loop.Resources)
        {
            languages = LocalizationAssistant.Available(loop.Resources),
            default_language = SystemLanguage.English,
            system_language = loop.SystemLanguage,
        });
}
