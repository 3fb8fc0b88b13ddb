using Wendelmoor.Desktop;

namespace Wendelmoor.Harness;

/// <summary>Reaches screens from a fresh boot each and saves each as a picture drawn by the real renderer.</summary>
public static class Tour
{
    /// <summary>The size of the pictures: the 9:16 picture of a phone held upright.</summary>
    public const int PictureWidth = 720, PictureHeight = 1280;

    /// <summary>Frames run once a screen that settles is reached, so panels finish arriving (their clips run in real time).</summary>
    const int SettleFrames = 90;

    /// <summary>Pictures the screens into the folder; returns how many were saved and the failures, one line each.</summary>
    public static (int Pictures, IReadOnlyList<string> Failures) Run(string folder, IEnumerable<TourScreen> screens, HostOptions options, TextWriter progress)
    {
        var failures = new List<string>();
        var pictures = 0;
        using var screen = VirtualScreen.Open(progress);
        try
        {
            foreach (var tourScreen in screens)
            {
                var path = Path.Combine(folder, tourScreen.Name + ".png");
                try
                {
                    Picture(tourScreen, path, options with { PixelWidth = PictureWidth, PixelHeight = PictureHeight });
                    pictures++;
                    progress.WriteLine($"{tourScreen.Name}: {tourScreen.Shows} -> {path}");
                }
                catch (Exception failure) when (failure is DriverFailure or StartupFailure or Engine.AssetException)
                {
                    failures.Add($"{tourScreen.Name}: {failure.Message}");
                    progress.WriteLine($"{tourScreen.Name} failed: {failure.Message}");
                }
            }
        }
        finally
        {
            SdlWindow.ShutDown();
        }
        return (pictures, failures);
    }

    static void Picture(TourScreen screen, string path, HostOptions options)
    {
        if (screen.Draws is { } draw)
        {
            draw(options, path);
            return;
        }
        using var game = Driver.Boot(screen.Boot?.Invoke(options) ?? options);
        screen.Reach(game);
        if (screen.Settles)
            game.Frames(SettleFrames);
        using var capture = FrameCapture.Open(game.Host.Assets, game.Host.Text);
        capture.Save(game.Host.LastFrame, path);
    }
}
