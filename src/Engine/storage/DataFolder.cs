namespace Wendelmoor.Engine;

/// <summary>Finds the folder that holds the player's save, the lock, the local settings and the log.</summary>
public static class DataFolder
{
    public const string Variable = "WENDELMOOR_DATA";

    /// <summary>The folder named by <c>WENDELMOOR_DATA</c>, else <c>Wendelmoor</c> in the user's application-data folder; created when missing.</summary>
    public static string Prepare()
    {
        var folder = Locate(Environment.GetEnvironmentVariable(Variable), Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Chooses the folder from the variable's value and the application-data folder, without touching the disk.</summary>
    public static string Locate(string? variable, string applicationData)
    {
        if (!string.IsNullOrWhiteSpace(variable))
        {
            return Path.GetFullPath(variable);
        }
        if (string.IsNullOrEmpty(applicationData))
        {
            throw new InvalidOperationException($"There is no application-data folder for this user; set {Variable} to the folder for the game's data.");
        }
        return Path.Combine(applicationData, "Wendelmoor");
    }
}
