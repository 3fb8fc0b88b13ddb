namespace Wendelmoor.Store;

/// <summary>How a local stand-in of an outside service answers, so that a test can make it fail or keep silent.</summary>
public enum StandInAnswer
{
    Answers,
    Fails,
    NeverAnswers,
}
