namespace Wendelmoor.Services;

/// <summary>How a local stand-in of an outside service answers: as a working service would, late, with a failure, or never.</summary>
public enum ServiceAnswer
{
    Prompt,
    Late,
    Failing,
    Silent,
}
