namespace Wendelmoor.Story;

/// <summary>The four places of the dialogue screen where a speaker's portrait stands, two at each side.</summary>
public enum SlotPosition
{
    None = 0,
    Left1 = 1,
    Left2 = 2,
    Right1 = 3,
    Right2 = 4,
}
