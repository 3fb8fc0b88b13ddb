using System.Text.Json;
using Wendelmoor.Board;
using Wendelmoor.Desktop;
using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>One kind of game file: where it lives, its ending, and how the game loads one; a file that fails to load is a problem naming its line.</summary>
public sealed record FileKind(string Name, string Folder, string Extension, Action<string, string> Load)
{
    public static readonly FileKind Levels = new("levels", "Levels", ".xml", (path, text) => LevelDesign.Read(text, path));
    public static readonly FileKind Languages = new("languages", "Languages", ".xml", (path, text) => Resources.ParseXml(text, path));

    /// <summary>Every kind of file the game reads from its assets, each loaded as the game loads it.</summary>
    public static readonly IReadOnlyList<FileKind> All =
    [
        Levels,
        new("tables", "JsonData", ".json", LoadTable),
        Languages,
        new("pictures", "Art", ".svg", LoadPicture),
        new("models", "Models", ".model", (path, text) => ModelParser.Parse(path, text)),
        new("sounds", SoundBank.Folder, SoundBank.Extension, LoadSound),
    ];

    static void LoadPicture(string path, string text)
    {
        PictureCatalogue.Read(path, text);
        SvgPicture.Parse(text, path).Dispose();
    }

    static void LoadSound(string path, string text) => RecipeRenderer.Render(RecipeParser.Parse(path, text));

    /// <summary>A table is one JSON array of records, as the game's table loader frames it.</summary>
    static void LoadTable(string path, string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException fault)
        {
            throw new AssetException(path, (int)(fault.LineNumber ?? -1) + 1, fault.Message, fault);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                throw new AssetException(path, 1, "a table is one JSON array of records");
        }
    }
}
