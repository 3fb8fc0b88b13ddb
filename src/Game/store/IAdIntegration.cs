using System.Text.Json;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>The bridge from the ad manager to one ad service: which kinds it serves, whether one is ready, and showing it.</summary>
/// <remarks>An integration's settings travel as its class's name and its fields as JSON, so the scene can hold them as text.</remarks>
public abstract class IAdIntegration
{
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>An integration's stored settings.</summary>
    public sealed record Parameters(string typeName, string json);

    public AdType typeMask;
    public bool active = true;

    /// <summary>Every integration class the game has.</summary>
    public static readonly IReadOnlyList<Type> allTypes = [.. typeof(IAdIntegration).Assembly.GetTypes()
        .Where(static type => !type.IsAbstract && type.IsSubclassOf(typeof(IAdIntegration)))];

    public virtual void Initialize()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public abstract bool IsReady(AdType type);

    /// <summary>Shows an ad of the kind; <paramref name="onComplete"/> runs only when it was watched to its end.</summary>
    public abstract void Show(AdType type, Action onComplete);

    public abstract string GetZoneID(AdType type);

    public abstract string? GetAppID();

    public abstract string GetName();

    public Parameters Serialize() => new(GetType().FullName!, JsonSerializer.Serialize(this, GetType(), Fields));

    /// <summary>The integration the settings describe; none, and a logged fault, when they cannot be read.</summary>
    public static IAdIntegration? Deserialize(Parameters parameters)
    {
        try
        {
            var type = allTypes.FirstOrDefault(t => t.FullName == parameters.typeName)
                ?? throw new JsonException($"No ad integration is called {parameters.typeName}.");
            return (IAdIntegration?)JsonSerializer.Deserialize(parameters.json, type, Fields);
        }
        catch (JsonException fault)
        {
            Log.Fault("Ad integration settings", fault);
            return null;
        }
    }
}
