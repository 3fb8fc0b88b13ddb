using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Setters that say whether they changed anything, so a component writes what draws only when a value moved.</summary>
public static class SetPropertyUtility
{
    public static bool SetColor(ref Color current, Color value)
    {
        if (current.R == value.R && current.G == value.G && current.B == value.B && current.A == value.A)
            return false;
        current = value;
        return true;
    }
}
