using System.Collections.Concurrent;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Wendelmoor.Engine;

/// <summary>Text resources by path under assets/: plain text, XML read with DTD processing off, JSON, and the pictures' natural sizes.</summary>
public sealed class Resources
{
    static readonly XmlReaderSettings SafeXml = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>A model is a pure function of its file's text, so every boot of the process shares it, and with it the meshes its copies were made of.</summary>
    /// <remarks>This holds no state of the game; what these resources have looked up is in <see cref="models"/>, which lives and dies with them.</remarks>
    static readonly ConcurrentDictionary<(string Path, string Text), Lazy<Model>> Parsed = new();

    readonly IAssetSource source;
    readonly Dictionary<string, Model> models = new(StringComparer.Ordinal);

    public Resources(IAssetSource source)
    {
        this.source = source;
        Pictures = new PictureCatalogue(this);
    }

    public PictureCatalogue Pictures { get; }

    /// <summary>The text of an asset, or null when there is none. A path that would leave assets/ is an error.</summary>
    public string? Text(string path) => source.ReadText(AssetPath.Parse(path));

    /// <summary>The paths of every asset under a folder, in ordinal order.</summary>
    public IReadOnlyList<string> List(string folder) => [.. source.List(AssetPath.Parse(folder)).Select(p => p.Value)];

    /// <summary>An XML asset, or null when there is none; a malformed file throws <see cref="AssetException"/> naming its line.</summary>
    public XDocument? Xml(string path) => Text(path) is { } text ? ParseXml(text, path) : null;

    /// <summary>A JSON asset read into a record by field name, or default when there is none.</summary>
    public T? Json<T>(string path) => Text(path) is { } text ? ParseJson<T>(text, path) : default;

    /// <summary>A model (a ".model" text under assets/), read once and kept; a missing file or a broken line throws <see cref="AssetException"/>.</summary>
    public Model Model(string path)
    {
        if (models.TryGetValue(path, out var known))
            return known;
        var text = Text(path) ?? throw new AssetException(path, 0, "there is no such model");
        var parsed = Parsed.GetOrAdd((path, text), static key => new Lazy<Model>(() => ModelParser.Parse(key.Path, key.Text)));
        try
        {
            return models[path] = parsed.Value;
        }
        catch (AssetException)
        {
            Parsed.TryRemove(new KeyValuePair<(string, string), Lazy<Model>>((path, text), parsed));
            throw;
        }
    }

    /// <summary>Reads XML text with DTDs prohibited and no external resolution, keeping line numbers for messages.</summary>
    public static XDocument ParseXml(string text, string name)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), SafeXml);
            return XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException fault)
        {
            throw new AssetException(name, fault.LineNumber, fault.Message, fault);
        }
    }

    public static T? ParseJson<T>(string text, string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, JsonOptions);
        }
        catch (JsonException fault)
        {
            throw new AssetException(name, (int)(fault.LineNumber ?? -1) + 1, fault.Message, fault);
        }
    }
}
