using System.Diagnostics;
using Wendelmoor.Desktop;

namespace Wendelmoor.Harness;

/// <summary>
/// A display for the renderer's hidden window: the one the session has, or an Xvfb started for this run and stopped
/// after it. Drawing goes through Mesa's software rasteriser either way, so pictures come out alike on every machine.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(10);

    readonly Process? server;

    VirtualScreen(Process? server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The X display drawn on, such as ":90"; empty where the platform has none.</summary>
    public string Name { get; }

    public static VirtualScreen Open(TextWriter progress)
    {
        ProcessEnvironment.Set("LIBGL_ALWAYS_SOFTWARE", "1");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !OperatingSystem.IsLinux())
            return new VirtualScreen(null, Environment.GetEnvironmentVariable("DISPLAY") ?? "");
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        Process server;
        try
        {
            server = Process.Start(start) ?? throw new DriverFailure("Xvfb did not start.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new DriverFailure("There is no display and Xvfb is missing: run `sudo apt-get install -y xvfb`.");
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(StartPatience).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            server.Dispose();
            throw new DriverFailure("Xvfb started but named no display.");
        }
        ProcessEnvironment.Set("DISPLAY", ":" + number.Trim());
        progress.WriteLine($"Started a virtual display on :{number.Trim()}");
        return new VirtualScreen(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        if (server is null)
            return;
        ProcessEnvironment.Set("DISPLAY", null);
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
    }
}
