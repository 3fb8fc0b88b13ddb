using System.Diagnostics;

namespace Wendelmoor.Harness;

/// <summary>Drives windows on the display from outside, as a player's mouse and window manager would.</summary>
public static class XDoTool
{
    const string InstallLine = "xdotool is missing: run `sudo apt-get install -y xdotool` (the window tests click with it).";

    public static string Run(params string[] arguments)
    {
        if (!OnPath("xdotool"))
            throw new InvalidOperationException(InstallLine);
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = tool.StandardOutput.ReadToEnd();
        tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));

    /// <summary>Waits for a window of the process with this exact title to be mapped; its X id.</summary>
    public static string? FindWindow(string title, int processId, TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < timeout)
        {
            var found = Run("search", "--onlyvisible", "--pid", processId.ToString(), "--name", $"^{title}$");
            if (found.Length > 0)
                return found.Split('\n')[0];
            Thread.Sleep(100);
        }
        return null;
    }

    /// <summary>The window's size in pixels as the display sees it.</summary>
    public static (int Width, int Height) Size(string window)
    {
        var geometry = Run("getwindowgeometry", window).Split('\n').Single(l => l.Contains("Geometry:"));
        var parts = geometry.Split(':')[1].Trim().Split('x');
        return (int.Parse(parts[0]), int.Parse(parts[1]));
    }
}
