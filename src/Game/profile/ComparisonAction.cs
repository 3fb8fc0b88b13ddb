namespace Wendelmoor.Profile;

/// <summary>What a mask does with the result of its comparison: switch its targets on and off, or let their buttons be pressed or not.</summary>
public enum ComparisonAction
{
    Deactivate = 0,
    LockButton = 1,
}
