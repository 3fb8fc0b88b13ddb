using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Wendelmoor.Desktop;

/// <summary>One SVG file parsed into a Skia picture, with the size its root element declares.</summary>
public sealed class SvgPicture : IDisposable
{
    readonly SKSvg svg;

    SvgPicture(SKSvg svg, SKPicture picture, SKSize size)
    {
        this.svg = svg;
        Picture = picture;
        Size = size;
    }

    public SKPicture Picture { get; }

    /// <summary>The natural size in canvas units: the root's width and height, else its view box.</summary>
    public SKSize Size { get; }

    /// <summary>Reads and parses a file; any fault becomes an <see cref="AssetError"/> naming the file and, for bad XML, the line.</summary>
    public static SvgPicture Load(string path, string shownName)
    {
        string text;
        try
        {
            text = System.IO.File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetError(shownName, 0, e.Message);
        }
        return Parse(text, shownName);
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
            throw new AssetError(shownName, e.LineNumber, e.Message);
        }

        var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            picture = svg.Load(reader);
        }
        catch (Exception e)
        {
            svg.Dispose();
            throw new AssetError(shownName, 1, "not a picture the renderer can draw: " + e.Message);
        }
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            svg.Dispose();
            throw new AssetError(shownName, 1, "the picture has no size (give the svg root a width and height or a viewBox)");
        }
        return new SvgPicture(svg, picture, new SKSize(picture.CullRect.Width, picture.CullRect.Height));
    }

    public void Dispose() => svg.Dispose();
}
