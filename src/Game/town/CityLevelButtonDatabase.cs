using Vantrel.GameCore;

namespace Wendelmoor.Town;

/// <summary>The catalogue of level buttons, row i giving the paw colour of level i + 1.</summary>
public sealed class CityLevelButtonDatabase : JsonDatabase<CityLevelButtonData>
{
    public static CityLevelButtonDatabase? Main => Instance as CityLevelButtonDatabase;

    /// <summary>An unreadable colour gives an invisible paw, which a look at the path shows at once.</summary>
    public override void InitialiseAdditionalData(CityLevelButtonData data) => HtmlColour.TryParse(data.color, out data.pawColor);
}
