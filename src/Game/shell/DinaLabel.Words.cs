using System.Globalization;
using Wendelmoor.Profile;

namespace Wendelmoor.AppShell;

public sealed partial class DinaLabel
{
    public const string ProductName = "Wendelmoor";
    public const string ProductVersion = "1.0";
    public const string ProductCompany = "Wendelmoor";

    /// <summary>The words a mask may name, each giving its current text; other parts add the words of what they own.</summary>
    public static readonly Dictionary<string, Func<string>> words = new(StringComparer.Ordinal)
    {
        ["LifesCount"] = () => Number(CurrentUser.main?[ItemID.life] ?? 0),
        ["ExtraLifesCount"] = () => Number(Math.Max(0, Reference.Get("ExtraLifes"))),
        ["Curent User Level"] = () => Number(CurrentUser.main?.level ?? 0),
        ["ProductName"] = () => ProductName,
        ["ProductVersion"] = () => ProductVersion,
        ["ProductCompany"] = () => ProductCompany,
    };

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
