using System.Diagnostics;
using Wendelmoor.Desktop;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

/// <summary>The display the window tests draw on: the session's own when DISPLAY is set, else an Xvfb started for the test run.</summary>
public sealed class VirtualDisplay : IDisposable
{
    const string InstallLine = "Xvfb is missing: run `sudo apt-get install -y xvfb xdotool` (the window tests start it themselves).";

    readonly Process? server;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        if (!OnPath("Xvfb"))
            throw new InvalidOperationException(InstallLine);
        var number = Enumerable.Range(90, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        Name = ":" + number;
        server = Process.Start(new ProcessStartInfo("Xvfb", $"{Name} -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var socket = $"/tmp/.X11-unix/X{number}";
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (server.HasExited || waited.Elapsed > TimeSpan.FromSeconds(10))
                throw new InvalidOperationException($"Xvfb {Name} did not come up.");
            Thread.Sleep(50);
        }
        ProcessEnvironment.Set("DISPLAY", Name);
    }

    /// <summary>The X display name, such as ":90".</summary>
    public string Name { get; }

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));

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

/// <summary>Tests that draw share one display and never run at the same time, since SDL's video state is per process.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "display";
}
