using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>Loads what a catalogue row names: a model, a states file and a picture, each absent when its file is not there.</summary>
public static class CatalogueResources
{
    static Resources? Assets => EngineLoop.Current?.Resources;

    public static Model? Model(string path) =>
        Assets is { } assets && !string.IsNullOrEmpty(path) && assets.Text(path) is not null ? assets.Model(path) : null;

    public static AnimatorSet? Animator(string path, Model? model) =>
        model is not null && Assets is { } assets && !string.IsNullOrEmpty(path) && assets.Text(path) is { } text
            ? AnimatorSet.Parse(path, text, model)
            : null;

    public static string? Picture(string path) =>
        Assets is { } assets && !string.IsNullOrEmpty(path) && assets.Pictures.Exists(path) ? path : null;
}
