using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>Opens the game in a desktop window.</summary>
public static class Program
{
    /// <summary>Set to 1 to write every pointer press and release the game receives to standard error, for tests that drive the window from outside.</summary>
    public const string TraceInputVariable = "WENDELMOOR_TRACE_INPUT";

    /// <summary>Set to 1 to write each page as it settles and each board that waits for a move to standard error (see <see cref="PlayTrace"/>), for tests that play the window from outside.</summary>
    public const string TracePlayVariable = "WENDELMOOR_TRACE_PLAY";

    public static int Main(string[] args)
    {
        var development = args.Contains("--dev");
        var trace = Environment.GetEnvironmentVariable(TraceInputVariable) == "1";
        var play = Environment.GetEnvironmentVariable(TracePlayVariable) == "1" ? new PlayTrace() : null;
        var clock = TimeProvider.System;
        using var close = new CloseSignals();
        var console = new StartupLog(new StandardErrorSink(development || trace || play is not null ? LogLevel.Info : LogLevel.Warning));
        try
        {
            var assets = Assets();
            // The first picture a process draws is the slowest of all: begun now, on a worker, it is ready by the first frame.
            var startup = new StartupWork(assets);
            using var data = TakeData(clock);
            if (data is null)
                return 1;
            using var text = new SkiaTextMetrics();
            // The settings and the save are read and the start scene built on a worker while the window and its renderer
            // open here; the two take about as long.
            var booting = Task.Run(() =>
            {
                ReadData(data, assets);
                data.Store.WritesHeld = true;
                return new EngineLoop(new EngineSetup
                {
                    Clock = clock,
                    Seed = Environment.TickCount,
                    Store = data.Store,
                    Settings = data.Settings,
                    Notifications = new DesktopNotifications(),
                    Journals = name => JournalFile.Open(data.Folder, name),
                    Text = text,
                    Assets = assets,
                    LogSinks = [console],
                    ResetAssemblies = [typeof(GameBoot).Assembly],
                    Development = development,
                    SystemLanguage = SystemLanguage(),
                    Boot = GameBoot.Start,
                });
            });
            using var host = OpenHost(assets, text, trace, startup, booting);
            using var loop = booting.GetAwaiter().GetResult();
            SdlAudioOutput? sound = null;
            try
            {
                host.Run(loop, close, () =>
                {
                    data.Store.WritesHeld = false;
                    console.Release();
                    sound = OpenSound(loop);
                }, play is null ? null : play.Watch);
            }
            catch (AssetException)
            {
                // The game's first frames may have chosen things worth keeping; a start that fails keeps none of them.
                data.Store.ForgetUnwritten();
                throw;
            }
            finally
            {
                sound?.Dispose();
            }
            return 0;
        }
        catch (StartupFailure failure)
        {
            FailureReport.Show(failure.Message, SdlWindow.VideoStarted);
            return 1;
        }
        catch (AssetException broken)
        {
            var where = broken.Line > 0 ? $"assets/{broken.Path}:{broken.Line}" : $"assets/{broken.Path}";
            FailureReport.Show($"a game file is broken: {where}: {broken.Reason}", SdlWindow.VideoStarted);
            return 1;
        }
        finally
        {
            SdlWindow.ShutDown();
        }
    }

    /// <summary>
    /// Opens the window and its renderer, and begins the first frame of the game booting beside them. When they cannot be
    /// opened, the game booting beside them is let finish and closed
    /// before the failure goes on: that failure is the one line the player is told, as no game can be shown without a window.
    /// </summary>
    static DesktopHost OpenHost(IAssetSource assets, SkiaTextMetrics text, bool trace, StartupWork startup, Task<EngineLoop> booting)
    {
        try
        {
            return DesktopHost.Open(assets, text, trace, startup, booting);
        }
        catch
        {
            // A boot that failed has closed itself already, and its fault waits for a start that has a window to show it in.
            ((IAsyncResult)booting).AsyncWaitHandle.WaitOne();
            if (booting.IsCompletedSuccessfully)
                booting.Result.Dispose();
            throw;
        }
    }

    /// <summary>The interface language without its region (German for Austrian German), or unknown for one the game has no name for.</summary>
    static SystemLanguage SystemLanguage()
    {
        var culture = System.Globalization.CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && culture.Parent.Name.Length > 0)
            culture = culture.Parent;
        return Enum.TryParse<SystemLanguage>(culture.EnglishName, out var language) ? language : Engine.SystemLanguage.Unknown;
    }

    static SdlAudioOutput? OpenSound(EngineLoop loop)
    {
        var sound = SdlAudioOutput.Open(AudioSystem.Of(loop).Mixer, out var silent);
        if (silent is not null)
            Log.Info(silent);
        return sound;
    }

    /// <summary>Takes the data folder; null when another copy holds it (it has said so).</summary>
    static GameDataFolder? TakeData(TimeProvider clock)
    {
        try
        {
            return GameDataFolder.Take(DataFolder.Prepare(), clock, Console.Error);
        }
        catch (Exception e) when (Unusable(e))
        {
            throw UnusableData(e);
        }
    }

    /// <summary>Reads the settings and the save from the data folder taken.</summary>
    static void ReadData(GameDataFolder data, IAssetSource assets)
    {
        try
        {
            data.Read(assets);
        }
        catch (Exception e) when (Unusable(e))
        {
            throw UnusableData(e);
        }
    }

    static bool Unusable(Exception e) => e is IOException or UnauthorizedAccessException or InvalidOperationException;

    static StartupFailure UnusableData(Exception e) => new("the data folder cannot be used: " + e.Message, e);

    static FolderAssetSource Assets()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "assets");
        if (!Directory.Exists(root))
            throw new StartupFailure($"the game's files are missing: there is no folder {root}.");
        return new FolderAssetSource(root);
    }
}
