namespace Wendelmoor.Store;

/// <summary>The kinds of ad an integration serves.</summary>
[Flags]
public enum AdType
{
    Regular = 1,
    Rewarded = 2,
}
