using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>Opens the game in a desktop window.</summary>
public static class Program
{
    /// <summary>Set to 1 to write every pointer press and release to standard error, for tests that drive the window from outside.</summary>
    public const string TraceInputVariable = "WENDELMOOR_TRACE_INPUT";

    public static int Main(string[] args)
    {
        var development = args.Contains("--dev");
        var trace = Environment.GetEnvironmentVariable(TraceInputVariable) == "1";
        var clock = TimeProvider.System;

        string folder;
        try
        {
            folder = DataFolder.Prepare();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            FailureReport.Show("the data folder cannot be used: " + e.Message, false);
            return 1;
        }
        using var folderLock = DataFolderLock.TakeOrRefuse(folder, Console.Error);
        if (folderLock is null)
            return 1;
        using var logFile = LogFile.Open(folder, clock);
        var console = new StandardErrorSink(development || trace ? LogLevel.Info : LogLevel.Warning);

        try
        {
            var assets = Assets();
            using var text = new SkiaTextMetrics();
            using var host = DesktopHost.Open(assets, text, trace);
            var store = FileStoredSettings.Open(folder, clock);
            using var loop = new EngineLoop(new EngineSetup
            {
                Clock = clock,
                Seed = Environment.TickCount,
                Text = text,
                Assets = assets,
                LogSinks = [logFile, console],
                ResetAssemblies = [typeof(GameBoot).Assembly],
                Development = development,
                Boot = GameBoot.Start,
            });
            store.AttachTo(loop.Hooks);
            host.Run(loop);
            return 0;
        }
        catch (StartupFailure failure)
        {
            FailureReport.Show(failure.Message, SdlWindow.VideoStarted);
            return 1;
        }
        catch (AssetException broken)
        {
            FailureReport.Show("a game file is broken: " + broken.Message, SdlWindow.VideoStarted);
            return 1;
        }
        finally
        {
            SdlWindow.ShutDown();
        }
    }

    static FolderAssetSource Assets()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "assets");
        if (!Directory.Exists(root))
            throw new StartupFailure($"the game's files are missing: there is no folder {root}.");
        return new FolderAssetSource(root);
    }
}
