using System.Runtime.InteropServices;

namespace Wendelmoor.Desktop;

/// <summary>
/// Sets an environment variable where native libraries see it: SDL and X11 read the C environment, which .NET's own setter leaves alone.
/// A host that starts a virtual display for itself names it here before opening a window.
/// </summary>
public static partial class ProcessEnvironment
{
    public static void Set(string name, string? value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        _ = value is null ? UnsetEnv(name) : SetEnv(name, value, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
