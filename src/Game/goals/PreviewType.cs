namespace Wendelmoor.Goals;

/// <summary>What a level preview's counters show: the amounts to reach, every counter done, or the running goals' values.</summary>
public enum PreviewType
{
    Target = 0,
    Complete = 1,
    Current = 2,
}
