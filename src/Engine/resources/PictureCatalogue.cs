/*
 * Works out picture sizes from SVG text and remembers them by path. Get looks in the cache, then
 * loads the text through Resources and hands it to Read, which parses the XML and takes each
 * dimension from its own attribute or else from the viewBox. Failures surface as AssetException
 * and are not cached, so a later Get tries again.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Wendelmoor.Engine;

/// <summary>The natural size of each picture, read once from its SVG's width and height, or else its viewBox.</summary>
public sealed class PictureCatalogue(Resources resources)
{
    /// <summary>
    /// Keyed by the exact path string passed in, compared by ordinal, so two spellings of one path
    /// make two entries.
    /// </summary>
    readonly Dictionary<string, PictureInfo> known = new(StringComparer.Ordinal);

    /// <summary>The picture at an asset path such as "Art/chips/red.svg"; a missing or unreadable picture throws <see cref="AssetException"/>.</summary>
    public PictureInfo Get(string path)
    {
        if (known.TryGetValue(path, out var info))
            return info;
        var text = resources.Text(path) ?? throw new AssetException(path, 0, "no such picture");
        info = Read(path, text);
        known[path] = info;
        return info;
    }

    /// <summary>
    /// True means only that text was found; Get can still throw when that text is not a usable SVG.
    /// </summary>
    public bool Exists(string path) => known.ContainsKey(path) || resources.Text(path) is not null;

    /// <summary>Reads the size of one SVG document.</summary>
    public static PictureInfo Read(string path, string svg)
    {
        var root = Resources.ParseXml(svg, path).Root;
        if (root is null || root.Name.LocalName != "svg")
            throw new AssetException(path, 1, "not an SVG document");
        // Parsed even when width and height are both present, so a malformed viewBox fails the
        // picture regardless.
        var box = ViewBox(root, path);
        var width = Length(root.Attribute("width")) ?? box?.Width;
        var height = Length(root.Attribute("height")) ?? box?.Height;
        // The pattern also matches null, so a missing size is refused along with zero and negative
        // ones.
        if (width is not > 0 || height is not > 0)
            throw new AssetException(path, LineOf(root), "an SVG needs a width and height or a viewBox");
        return new PictureInfo(path, width.Value, height.Value);
    }

    static (float Width, float Height)? ViewBox(XElement root, string path)
    {
        if (root.Attribute("viewBox")?.Value is not { } text)
            return null;
        // Spaces and commas both separate: "0 0 24,32" gives width 24 and height 32.
        var parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4 || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h))
            throw new AssetException(path, LineOf(root), $"viewBox \"{text}\" is not four numbers");
        return (w, h);
    }

    static float? Length(XAttribute? attribute)
    {
        if (attribute is null)
            return null;
        // "24px" gives 24, while "100%" or "2em" gives null, which sends the caller to the
        // viewBox.
        var text = attribute.Value.Trim();
        if (text.EndsWith('%'))
            return null;
        if (text.EndsWith("px", StringComparison.Ordinal))
            text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    /// <summary>
    /// A result of 0 makes AssetException leave the line out of its message.
    /// </summary>
    static int LineOf(XElement element) => element is System.Xml.IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
}
