namespace Wendelmoor.Services;

/// <summary>What the analytics service's own check found: available, or why not.</summary>
public enum DependencyStatus
{
    UnavailableOther,
    Available,
    UnavailableDisabled,
    UnavailableMissing,
}
