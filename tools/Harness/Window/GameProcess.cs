using System.Diagnostics;
using System.Text.Json;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Profile;

namespace Wendelmoor.Harness;

/// <summary>The built game executable run as a player would start it, on its own data folder, with its standard error collected.</summary>
/// <remarks>
/// A data folder without settings of its own is pointed at a time server on loopback, so that the game asks no public one;
/// one whose settings point only at an earlier game's server, gone with that game, is pointed at this game's.
/// </remarks>
public sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly List<string> errorLines = [];
    readonly TimeServer clock = new(static _ => TimeServer.Reply(DateTime.UtcNow));

    public GameProcess(string dataFolder, IReadOnlyDictionary<string, string?> environment, string? executable = null)
    {
        var settings = Path.Combine(dataFolder, AppSettings.FileName);
        if (!File.Exists(settings) || PointsOnlyAtLoopback(settings))
            File.WriteAllText(settings, JsonSerializer.Serialize(new Dictionary<string, string[]> { [ProfileScene.TimeServersKey] = [clock.Address] }));
        var start = new ProcessStartInfo(executable ?? Executable)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = dataFolder,
        };
        start.Environment["WENDELMOOR_DATA"] = dataFolder;
        start.Environment["WENDELMOOR_NO_MESSAGE_BOX"] = "1";
        foreach (var (name, value) in environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (errorLines)
                    errorLines.Add(e.Data);
            }
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    /// <summary>Whether the settings file holds nothing but time servers on loopback, as this class writes it.</summary>
    static bool PointsOnlyAtLoopback(string settings)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(settings)) is { Count: 1 } written
                && written.TryGetValue(ProfileScene.TimeServersKey, out var servers)
                && servers.All(static server => server.StartsWith("127.0.0.1:", StringComparison.Ordinal));
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The executable beside the tests, as the build put it there.</summary>
    public static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Wendelmoor.exe" : "Wendelmoor");

    public int Id => process.Id;

    public IReadOnlyList<string> ErrorLines
    {
        get
        {
            lock (errorLines)
                return [.. errorLines];
        }
    }

    /// <summary>Waits for the process to end and gives its exit code; null when it is still running after the time-out.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            return null;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Waits until standard error holds lines that satisfy the condition.</summary>
    public bool WaitForErrors(Func<IReadOnlyList<string>, bool> condition, TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < timeout)
        {
            if (condition(ErrorLines))
                return true;
            if (process.HasExited)
                return condition(ErrorLines);
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Ends the game at once with SIGKILL, as a crash or a pulled plug would, and waits until it is gone.</summary>
    public void Kill()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        process.Dispose();
        clock.Dispose();
    }
}
