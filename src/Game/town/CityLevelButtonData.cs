using System.Text.Json.Serialization;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>One row of the level-button catalogue: the paw colour of one level's button on the city path.</summary>
public sealed class CityLevelButtonData
{
    public string id = "";

    /// <summary>The paw colour in HTML notation ("#rrggbb", "#rrggbbaa", the short forms, or a basic colour name).</summary>
    public string color = "";

    [JsonIgnore] public Color pawColor;
}
