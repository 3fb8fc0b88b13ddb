using System.Runtime.InteropServices;
using SkiaSharp;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Events;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>
/// A sheet of opening boards: each level of a stretch of the road started as a player starts it, pictured by the real renderer
/// the moment its board stands, and laid out small with its number; a level not yet written is an empty frame.
/// </summary>
public static class ContactSheet
{
    /// <summary>Every level the sheets cover: the main road and the ladder event's levels after it.</summary>
    public const int Levels = 130, Sheets = 5, PerSheet = Levels / Sheets;

    const int Columns = 5, Rows = 6;
    const int Title = 96, Margin = 16, Label = 30;

    /// <summary>The part of a level's picture that holds its goals, its moves and its board, above the boosters.</summary>
    static readonly SKRectI Board = new(0, 20, Tour.PictureWidth, 1000);

    public static IEnumerable<TourScreen> Screens =>
        Enumerable.Range(1, Sheets).Select(static sheet => new TourScreen($"levels-{sheet}",
            $"the opening boards of levels {First(sheet)} to {First(sheet) + PerSheet - 1}, each small with its number; a level not yet written is an empty frame",
            static _ => { })
        { Draws = (options, path) => Draw(sheet, options, path) });

    static int First(int sheet) => (sheet - 1) * PerSheet + 1;

    static void Draw(int sheet, HostOptions options, string path)
    {
        var written = WrittenLevels(options);
        using var bitmap = new SKBitmap(new SKImageInfo(Tour.PictureWidth, Tour.PictureHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var fonts = new FontSet();
        canvas.Clear(new SKColor(0xfa, 0xf1, 0xdf));
        Text(canvas, fonts, $"Levels {First(sheet)} to {First(sheet) + PerSheet - 1}", new SKPoint(Tour.PictureWidth / 2f, Title * 0.62f), 40, new SKColor(0x6b, 0x43, 0x22));
        var cellWidth = (Tour.PictureWidth - 2f * Margin) / Columns;
        var cellHeight = (Tour.PictureHeight - Title - Margin) / (float)Rows;
        for (var i = 0; i < PerSheet; i++)
        {
            var level = First(sheet) + i;
            var cell = SKRect.Create(Margin + i % Columns * cellWidth, Title + i / Columns * cellHeight, cellWidth, cellHeight);
            var frame = SKRect.Create(cell.Left + 5, cell.Top + 4, cell.Width - 10, cell.Height - Label - 8);
            using (var wood = new SKPaint { Color = new SKColor(0xb0, 0x7a, 0x45), IsAntialias = true })
                canvas.DrawRoundRect(frame, 10, 10, wood);
            var inner = SKRect.Inflate(frame, -4, -4);
            if (level <= written)
            {
                using var picture = Opening(level, options);
                var fit = Fit(Board.Width, Board.Height, inner);
                using var image = SKImage.FromBitmap(picture);
                canvas.DrawImage(image, Board, fit, new SKSamplingOptions(SKCubicResampler.Mitchell), null);
            }
            else
            {
                using var empty = new SKPaint { Color = new SKColor(0xf3, 0xe6, 0xcc), IsAntialias = true };
                canvas.DrawRoundRect(inner, 7, 7, empty);
            }
            Text(canvas, fonts, level.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(cell.MidX, cell.Bottom - 9), 24,
                level <= written ? new SKColor(0x6b, 0x43, 0x22) : new SKColor(0xb8, 0xa0, 0x80));
        }
        var pixels = new byte[bitmap.ByteCount];
        Marshal.Copy(bitmap.GetPixels(), pixels, 0, pixels.Length);
        Png.Write(path, pixels, bitmap.Width, bitmap.Height);
    }

    /// <summary>
    /// Starts the level from home, as the tour's other boards start, and pictures it once its chips stand still, before a tutorial speaks.
    /// A ladder level past the main road, which the road's Play never reaches, starts on its own board from its file.
    /// </summary>
    static SKBitmap Opening(int level, HostOptions options)
    {
        var start = level > EventsScene.LadderLevelKey
            ? options with { Assets = new LevelFileSource(options.Assets ?? new FolderAssetSource(options.AssetsFolder), AutoplayPlan.ShippedFile(level, options.AssetsFolder)) }
            : options.AtLevel(level);
        using var game = Driver.Boot(start);
        Autoplayer.TapPlay(StoreTour.ClaimTodaysReward(game));
        game.Until(static () => SessionInfo.current is { isPlaying: true } && Slot.all.Count > 0
            && ILiveContent.GetAll<IChip>(static chip => chip.falling).Count == 0, $"level {level}'s board to stand");
        game.Frames(20);
        game.Scene.Find("Interface/Canvas/Tutorial")?.SetActive(false);
        game.Frames(1);
        using var capture = FrameCapture.Open(game.Host.Assets, game.Host.Text);
        var pixels = capture.Render(game.Host.LastFrame);
        var bitmap = new SKBitmap(new SKImageInfo(Tour.PictureWidth, Tour.PictureHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        Marshal.Copy(pixels, 0, bitmap.GetPixels(), Math.Min(pixels.Length, bitmap.ByteCount));
        return bitmap;
    }

    /// <summary>How many level files the game ships.</summary>
    static int WrittenLevels(HostOptions options) =>
        (options.Assets ?? new FolderAssetSource(options.AssetsFolder)).List(AssetPath.Parse(LevelAssistant.Folder))
            .Count(static path => path.Value.EndsWith(".xml", StringComparison.OrdinalIgnoreCase));

    static SKRect Fit(float width, float height, SKRect into)
    {
        var scale = Math.Min(into.Width / width, into.Height / height);
        return SKRect.Create(into.MidX - width * scale / 2, into.MidY - height * scale / 2, width * scale, height * scale);
    }

    static void Text(SKCanvas canvas, FontSet fonts, string text, SKPoint at, float size, SKColor colour)
    {
        using var font = new SKFont(fonts.Primary, size);
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawText(text, at.X, at.Y, SKTextAlign.Center, font, paint);
    }
}
