using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>The catalogues' one kind of complaint: a row's resource that is not there, written as id, what is missing and the path in three colours.</summary>
public static class CatalogueLines
{
    public const string Model = " model not found, file path : ";
    public const string Animator = " animator not found, file path : ";
    public const string Icon = " icon not found, file path : ";

    public static string NotFound(string id, string what, string path) =>
        Coloured("blue", id) + Coloured("red", what) + Coloured("blue", path);

    /// <summary>Logs the line when the resource is missing; a missing resource leaves the row in its table, empty there.</summary>
    public static void IfMissing(object? resource, string id, string what, string path)
    {
        if (resource is null)
            Log.Error(NotFound(id, what, path));
    }

    static string Coloured(string colour, string part) => "<color=" + colour + ">" + part + "</color>";
}
