namespace Wendelmoor.AppShell;

/// <summary>A part of the game that shows phrases by key, naming the keys so that a check can find any the language files lack.</summary>
public interface ILocalized
{
    IEnumerable<string> RequriedLocalizationKeys();
}
