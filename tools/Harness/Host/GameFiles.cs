namespace Wendelmoor.Harness;

/// <summary>Finds the game's assets: the source folder of the checkout the harness was built from, so a file deleted there is missed at once.</summary>
/// <remarks>The copy beside the built assembly keeps files that were deleted from the sources, so it is only the fallback of an installed harness.</remarks>
public static class GameFiles
{
    const string SolutionFile = "Wendelmoor.slnx";

    public static string DefaultAssetsFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)) && Directory.Exists(Path.Combine(folder.FullName, "assets")))
                return Path.Combine(folder.FullName, "assets");
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
