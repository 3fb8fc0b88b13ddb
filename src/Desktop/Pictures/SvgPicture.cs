using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>One SVG file parsed into a Skia picture, with the size its root element declares.</summary>
/// <remarks>
/// Only the picture's drawing is kept, recorded into a picture of its own: the parsed document it came from, a tree of
/// elements, attributes and paints many times its size, is let go as soon as it is read.
/// </remarks>
public sealed class SvgPicture : IDisposable
{
    SvgPicture(SKPicture picture, SKSize size)
    {
        Picture = picture;
        Size = size;
    }

    public SKPicture Picture { get; }

    /// <summary>The natural size in canvas units: the root's width and height, else its view box.</summary>
    public SKSize Size { get; }

    /// <summary>Reads and parses the picture at an asset path; a missing or broken one is an <see cref="AssetException"/> naming the file and, for bad XML, the line.</summary>
    public static SvgPicture Load(IAssetSource assets, string path)
    {
        string? text;
        try
        {
            text = assets.ReadText(AssetPath.Parse(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new AssetException(path, 0, e.Message, e);
        }
        return Parse(text ?? throw new AssetException(path, 0, "no such picture"), path);
    }

    /// <summary>Parses SVG text. The XML is checked first with document type definitions off, so a fault has a line number.</summary>
    public static SvgPicture Parse(string text, string shownName)
    {
        try
        {
            using var check = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            while (check.Read())
            {
            }
        }
        catch (XmlException e)
        {
            throw new AssetException(shownName, Math.Max(1, e.LineNumber), e.Message, e);
        }

        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            picture = svg.Load(reader);
        }
        catch (Exception e)
        {
            throw new AssetException(shownName, 1, "not a picture the renderer can draw: " + e.Message, e);
        }
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            throw new AssetException(shownName, 1, "the picture has no size (give the svg root a width and height or a viewBox)");
        var bounds = picture.CullRect;
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(bounds).DrawPicture(picture);
        return new SvgPicture(recorder.EndRecording(), new SKSize(bounds.Width, bounds.Height));
    }

    public void Dispose() => Picture.Dispose();
}
