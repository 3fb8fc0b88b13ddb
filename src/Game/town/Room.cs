using System.Text.Json.Serialization;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>One row of the room catalogue: the room a twentieth level brings, as its little model on the path and its icon.</summary>
public sealed class Room
{
    public string id = "";
    public string name = "";
    public string modelFilePath = "";
    public string iconFilePath = "";

    [JsonIgnore] public Model? model;
    [JsonIgnore] public string? icon;
}
